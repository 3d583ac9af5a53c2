namespace Zeltrak.Platform.Tests;

/// <summary>A platform started on a data folder of its own, with dialogs that have no look.</summary>
public abstract class PlatformTest
{
    protected PlatformTest()
    {
        foreach (
            var path in new[]
            {
                ServiceDialog.MessagePath,
                ServiceDialog.PurchasePath,
                ServiceDialog.AdvertPath,
                ServiceDialog.MailPath,
            }
        )
            Template.Register(path, () => new SceneObject(path).Add(new BareDialog()).Object);
        Log.Written += (_, line) => Logged.Add(line);
        Restart();
    }

    protected static PlatformSettings Settings => PlatformServices.Settings;
    protected List<string> Logged { get; } = [];

    protected static string DataPath(string name) => PlatformServices.DataFolder.PathOf(name);

    protected static void Restart(string folder = "data") => PlatformServices.Start(Scratch.PathOf(folder));

    /// <summary>Makes a request and gives its answer, which must not come in the same frame.</summary>
    protected static T AnswerTo<T>(Action<Action<T>> request)
    {
        List<T> answers = [];
        request(answers.Add);
        Assert.Empty(answers);
        Frames.RunUntil(() => answers.Count > 0);
        return Assert.Single(answers);
    }

    protected static void SignIn()
    {
        PlatformServices.Account.SetUp();
        Assert.True(AnswerTo<bool>(PlatformServices.Account.SignIn));
    }

    protected static ServiceDialog AwaitDialog()
    {
        Frames.RunUntil(() => ServiceDialog.Top is not null, limit: 1f);
        return ServiceDialog.Top!;
    }

    protected sealed class BareDialog : ServiceDialog
    {
        /// <summary>What the player has written in the dialog's line.</summary>
        public string Words = "";

        protected override string Typed => Words;

        protected override void Present(DialogContent content, int dialogsBehind) { }
    }
}
