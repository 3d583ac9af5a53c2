using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Zeltrak.Desktop.Sound;

/// <summary>Feeds the engine's mixer to the sound device, on the device's own thread, so that a slow frame never breaks the sound.</summary>
internal sealed class Speakers : IDisposable
{
    private const int BitsPerSample = 32;
    private const int Channels = 2;

    private static SoundOutput? output;

    private readonly AudioStream stream;

    private unsafe Speakers()
    {
        output = SoundOutput.Open();
        stream = Raylib.LoadAudioStream(SoundClip.Rate, BitsPerSample, Channels);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
    }

    /// <summary>None when the machine has no sound device; the game then plays silently.</summary>
    public static Speakers? Open()
    {
        HushSoundLibrary();
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new Speakers() : null;
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        output?.Dispose();
    }

    /// <summary>On Linux the search for a sound card that is not there would fill the terminal with complaints.</summary>
    private static unsafe void HushSoundLibrary()
    {
        if (
            NativeLibrary.TryLoad("libasound.so.2", out var library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler)
        )
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
    }

    [UnmanagedCallersOnly]
    private static void Ignore() { }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void Fill(void* buffer, uint frames) => output!.Fill(new Span<Vector2>(buffer, (int)frames));
}
