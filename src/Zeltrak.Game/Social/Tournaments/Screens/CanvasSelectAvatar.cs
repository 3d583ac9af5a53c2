namespace Zeltrak.Game.Social.Tournaments.Screens;

/// <summary>The grid of portraits from which the player picks an avatar, five to a row.</summary>
public sealed class CanvasSelectAvatar : Component
{
    public const string AvatarKey = "avatar_id";

    /// <summary>Distance between two cells of the grid, in UI units.</summary>
    public const float CellStep = 60f;

    public const int CellsPerRow = 5;

    /// <summary>The size that a portrait is first drawn at.</summary>
    public const int PortraitSize = 100;

    /// <summary>The child of a cell whose image shows the portrait.</summary>
    public const string PortraitName = "Portrait";

    /// <summary>One cell of the grid: an image and a button.</summary>
    public SceneObject? avatar_template;

    public UITournamentController? UITournament;

    /// <summary>The cells made from the template, by avatar.</summary>
    public List<SceneObject> cells = [];

    /// <summary>Built at the panel's first activation, once the screen holds its pictures.</summary>
    protected override void OnStart()
    {
        UITournament = UITournament.IfAlive() ?? Scene.Find<UITournamentController>(includeInactive: true);
        BuildGrid();
    }

    private void BuildGrid()
    {
        if (!avatar_template.IsAlive || UITournament is null)
            return;
        var template = avatar_template!;
        var pictures = UITournament.avatar_list;
        for (var i = 0; i < pictures.Count; i++)
        {
            var cell = template.Copy(template.Parent);
            cell.LocalPosition = template.LocalPosition + CellOffset(i);
            cell.LocalScale = template.LocalScale;
            cell.Active = true;
            if ((cell.FindDeep(PortraitName)?.Get<Image>() ?? cell.GetInChildren<Image>()) is { } image)
                image.Sprite = TextureSpriteManager.GetSpriteFromAsset(pictures[i], PortraitSize, PortraitSize);
            var index = i;
            if (cell.GetInChildren<Button>() is { } button)
                button.Clicked = () => SelectThisAvatar(index);
            cells.Add(cell);
        }
    }

    /// <summary>Where cell <paramref name="index"/> stands from the template: five to a row, rows going down.</summary>
    public static Vector3 CellOffset(int index) => new(CellStep * (index % CellsPerRow), -CellStep * (index / CellsPerRow), 0f);

    public void SelectThisAvatar(int indexSelected)
    {
        Log.Info("Press avatar n# " + indexSelected);
        SavedData.SaveInt(AvatarKey, indexSelected);
        if (UITournament is { } screen && indexSelected >= 0 && indexSelected < screen.avatar_list.Count)
            screen.your_avatar = screen.avatar_list[indexSelected];
        Scene.Find<avatar_image>()?.UpdateAvatar();
        close();
    }

    /// <summary>Hides the choice, and takes its level off the top bar's back steps.</summary>
    public void close()
    {
        Object.Active = false;
        if (UITournament is { } screen && screen.UIUpper.IsAlive && screen.BacksCounter > 0)
        {
            screen.BacksCounter--;
            if (screen.BacksCounter == 0)
                screen.UIUpper!.RemoveFromBackStack(screen);
        }
    }
}
