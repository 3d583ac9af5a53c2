namespace Zeltrak.Content.Sounds;

/// <summary>A mission's music: an opening hit, and three loops of one length that play together, each adding to those below it.</summary>
public sealed record MissionMusic(SoundSet Opening, SoundSet Layer1, SoundSet Layer2, SoundSet Layer3)
{
    public IEnumerable<SoundSet> All => [Opening, Layer1, Layer2, Layer3];
}
