namespace Zeltrak.Content.Squad;

internal sealed class SquadPack : IContentPack
{
    public void Register()
    {
        foreach (var person in People.Squad)
            Template.Register($"Characters/{People.KeyOf(person)}/Player", () => Hero.Build(person));
        Template.Register("GarrovarPrefabs/DisparoFinal", () => CameraRig.KillCamera(Weapon.Longbow));
        Template.Register("GarrovarPrefabs/DisparoFinalSCARL", () => CameraRig.KillCamera(Weapon.Ranger));
    }
}
