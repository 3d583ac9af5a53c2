/*
 * Names the waveforms that Take's recipes pass to Tone and Ping.
 */
namespace Zeltrak.Content.Sounds.Synthesis;

internal enum Wave
{
    Sine,
    Saw,
    Square,
}
