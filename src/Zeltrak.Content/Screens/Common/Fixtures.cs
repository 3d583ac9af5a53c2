namespace Zeltrak.Content.Screens.Common;

/// <summary>Small objects that scenes hold beside their own content.</summary>
public static class Fixtures
{
    /// <summary>For every menu scene.</summary>
    public static musicmenu MenuMusic()
    {
        var holder = new SceneObject("MenuMusic");
        var source = holder.Add(new SoundSource { Clip = Soundtrack.Menu, Loop = true });
        holder.Add(new MusicControl { clips = [Soundtrack.Menu.Clip, Soundtrack.Briefing.Clip] });
        return holder.Add(new musicmenu { myaudio = source });
    }

    /// <summary>For every scene that makes a sound.</summary>
    public static checkMusic SoundSwitches() =>
        new SceneObject("SoundSwitches").Add(
            new checkMusic { mymusicMixer = GameMixer.Music, mysoundsMixer = GameMixer.Effects }
        );

    /// <summary>The scene history and the watchdog, for the one scene that loads only once.</summary>
    public static void SceneWatchers()
    {
        new SceneObject("SceneNameLogger").Add(new SceneNameLogger());
        new SceneObject("ReloadSceneOnTime").Add(new ReloadSceneOnTime());
    }

    /// <summary>For testers. It stays for the rest of the run, so build it once.</summary>
    public static FPSDisplay FrameRateDisplay()
    {
        var screen = Ui.Screen("FPSDisplay", SortOrders.Toast + 10);
        screen.Require<Canvas>().TakesPointer = false;
        var readout = screen
            .Text(TextStyle.Hud with { Size = 16f })
            .Sized(200f, 100f)
            .At(Alignment.TopLeft, 4f, 2f)
            .Aligned(Alignment.TopLeft);
        return screen.Add(new FPSDisplay { Readout = readout });
    }
}
