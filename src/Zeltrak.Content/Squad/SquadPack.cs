/*
 * Registers the squad's templates by path, each with a function that builds it: a player and a win
 * pose for each person in the squad, then the shared poses, sign and kill cameras.
 */
namespace Zeltrak.Content.Squad;

internal sealed class SquadPack : IContentPack
{
    public void Register()
    {
        // Each pass has its own person variable, so both functions keep the person they were
        // registered for.
        foreach (var person in People.Squad)
        {
            Template.Register($"Characters/{People.KeyOf(person)}/Player", () => Hero.Build(person));
            Template.Register($"Characters/{People.KeyOf(person)}/WinPose", () => EndPoses.Win(person));
        }
        Template.Register("GarrovarPrefabs/PlayersPoses/Generic_LoserPose", EndPoses.Lose);
        Template.Register("GarrovarPrefabs/CanvasProtect", Hero.ProtectSign);
        Template.Register("GarrovarPrefabs/DisparoFinal", () => KillCamera.Build());
        Template.Register(
            "GarrovarPrefabs/DisparoFinalSCARL",
            () => KillCamera.Build(new Vector3(-0.25f, 0.12f, 0.9f), new Vector3(-0.5f, -0.1f, 1.8f))
        );
    }
}
