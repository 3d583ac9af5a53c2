namespace Zeltrak.Game.Tests;

/// <summary>A game on a scratch folder whose player is signed in to the games account, with the cloud storage started.</summary>
internal static class CloudGame
{
    public static void Start()
    {
        GameBoot.Prepare(Scratch.Folder);
        PlatformServices.Account.SetUp();
        PlatformServices.Account.SignIn(_ => { });
        Frames.Run();
        StorageUtils.InitRemoteStorage();
    }
}
