namespace Zeltrak.Content.Screens.Cards;

/// <summary>The tiles of the equipment carousels: a portrait, its class, a lock with the cards still missing, and marks.</summary>
public static class EquipmentTiles
{
    public static canvasui_characterequipo Character(SceneObject parent)
    {
        var tile = new canvasui_characterequipo();
        Dress(parent, "Character tile", tile);
        return tile;
    }

    public static canvasui_weaponequipo Weapon(SceneObject parent)
    {
        var tile = new canvasui_weaponequipo();
        Dress(parent, "Weapon tile", tile);
        return tile;
    }

    private static void Dress(SceneObject parent, string name, EquipmentTile tile)
    {
        var root = parent.AddChild(name).Sized(EquipmentScene.TileWidth, EquipmentScene.TileHeight);
        root.Add(new Image { Color = Color.Clear });
        var button = root.BlankButton(ButtonLook.Tile).Fill().Does(tile.PressThis);
        var face = button.Dress;
        tile.imagecharacter = face.Art(fit: ImageFit.Cover).Fill(4f, 4f, 4f, 30f);
        tile.icon_type = [.. CardWidgets.ClassIcons(face, 22f).Select(icon => icon.At(Alignment.TopLeft, 6f, 6f))];
        var shade = face.Shape().Tinted(Palette.Backdrop.WithAlpha(0.72f)).Fill(4f, 4f, 4f, 30f).Named("Locked").Object;
        shade.Icon("lock", 40f).Tinted(Palette.Quiet).At(Alignment.Centre, 0f, 10f);
        tile.Lock = shade;
        tile.nameText = face.Subheading().Sized(120f, 24f).At(Alignment.Bottom, 0f, 4f).Aligned(Alignment.Centre);
        tile.cardstounlocktext = face.Number().Sized(120f, 26f).At(Alignment.Centre, 0f, -34f).Aligned(Alignment.Centre);
        tile.selectedobj = face.Shape(Plates.Frame(Palette.Primary)).Named("Shown").Hidden().Object;
        tile.newunlock_obj = face.Tag(Palette.Good, "NEW").Holder.At(Alignment.TopRight, 4f, 4f).Hidden();
        tile.upgradeavailable_obj = face.Icon("upgrade", 26f)
            .Tinted(Palette.Good)
            .At(Alignment.TopRight, 6f, 30f)
            .Hidden()
            .Object;
        // The shown item while it is locked: a red frame, and the cards it still lacks on a red plate laid over the tile's own
        // count, so that the count reads once.
        var unlock = face.Shape(Plates.Frame(Palette.Danger)).Named("Unlock info").Object;
        tile.panel_infounlock = unlock.Hidden();
        var lacking = unlock.Shape(Plates.Solid).Tinted(Palette.Danger).Sized(84f, 26f).At(Alignment.Centre, 0f, -34f).Object;
        tile.cardstounlocktext_infounlock = lacking.Caption().Tinted(Palette.Text).Fill().Aligned(Alignment.Centre);
        tile.objhideLock = [];
        tile.objhideUnLock = [];
        root.Add(tile);
    }
}
