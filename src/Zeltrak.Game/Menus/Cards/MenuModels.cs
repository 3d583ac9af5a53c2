namespace Zeltrak.Game.Menus.Cards;

/// <summary>Menu models made on a stage take the stage's layer, so that the stage's camera, which draws that layer alone, sees them.</summary>
public static class MenuModels
{
    public static SceneObject Make(Template model, SceneObject parent)
    {
        var made = model.Make(parent.Position, parent.Rotation, parent);
        made.SetLayerOfTree(parent.Layer);
        return made;
    }
}
