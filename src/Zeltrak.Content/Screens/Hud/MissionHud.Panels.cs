namespace Zeltrak.Content.Screens.Hud;

public static partial class MissionHud
{
    private const int MostObjectives = 3;
    private const float ObjectivesWidth = 360f;

    private static readonly string[] PerkIcons = ["perk-health", "perk-damage", "perk-strike", "perk-time", "perk-grenade"];

    /// <summary>The share of a cover that is left, floating over it.</summary>
    public static SceneObject CoverSign()
    {
        var root = new SceneObject("Cover sign");
        var sign = root.WorldCanvas("Sign", 150, 40, 0.003f).With(new CanvasLookAt());
        return root.With(
            new CanvasCobertura
            {
                canvasgroup = Faded(sign),
                image_bg = sign.Shape(Plates.Solid).Fill(),
                image_icon = sign.Icon("cover", 28).At(Alignment.Left, 8),
                damage_value_text = sign.Number().Fill(40, 0, 6, 0).Aligned(Alignment.Centre),
            }
        );
    }

    private static (ObjetivesUI Panel, SceneObject[] TimePlaces) Objectives(SceneObject screen)
    {
        var panel = screen
            .Box("Objectives")
            .Sized(ObjectivesWidth, MostObjectives * RowHeight)
            .At(Alignment.TopLeft, Margin, Margin);
        var rows = Enumerable.Range(0, MostObjectives).ToList();
        var list = panel.Add(new ObjetivesUI { Objetives = [.. rows.Select(Row)], Objetives_Canvas = Faded(panel) });
        return (
            list,
            [
                .. rows.Select(row =>
                    panel.Box("Countdown place").Sized(90, RowHeight).At(Alignment.TopRight, -96, row * RowHeight)
                ),
            ]
        );

        ObjetiveUI Row(int index)
        {
            var row = panel
                .Shape(Plates.Glass)
                .Sized(ObjectivesWidth, RowHeight - 2)
                .At(Alignment.TopLeft, 0, index * RowHeight)
                .Object;
            row.Icon("star-empty", 20).At(Alignment.Left, 6);
            return row.Add(
                new ObjetiveUI
                {
                    Objetive_Toggle = row.Icon("star", 20).At(Alignment.Left, 6),
                    Objetive_ToggleCheckAdd = row.Icon("check", 14).At(Alignment.Left, 9),
                    Objetive_Text = row.Text(TextStyle.Number with { Size = 20 }).Fill(34, 0, 0, 0).Aligned(Alignment.Left),
                }
            );
        }
    }

    private static SceneObject UpgradeRow(SceneObject list)
    {
        var row = list.Panel(Plates.Glass).Sized(280, 36).Hidden();
        return row.With(
            new barraUISkillModified
            {
                icon_upper = row.Icon("up", 20).At(Alignment.Left, 8),
                icon_down = row.Icon("down", 20).At(Alignment.Left, 8),
                skill_name = row.Overline().Fill(36, 0, 80, 0).Aligned(Alignment.Left),
                skill_valor = row.Number().Sized(76, 36).At(Alignment.Right, 8).Aligned(Alignment.Right),
            }
        );
    }

    private static UiGroup PerkCards(SceneObject panel, out SceneObject card)
    {
        var row = panel.Box("Cards").Sized(0, 0).At(Alignment.Bottom, 200, 76);
        card = row.Box("Perk").Sized(84, 96).Hidden();
        var use = card.BlankButton().Fill();
        var stock = card.Bar(Palette.Accent, 76, 10);
        stock.Holder.At(Alignment.Bottom, 0, 4);
        var timeLeft = card.Text(TextStyle.Hud).Sized(84, 28).At(Alignment.Top, 0, -30).Aligned(Alignment.Centre);
        var icon = card.Icon(PerkIcons[0], 48).At(Alignment.Top, 0, 10);
        var cooldown = card.Shape().Tinted(Palette.Backdrop.WithAlpha(0.7f)).Fill();
        (cooldown.Fill, cooldown.FillAmount) = (FillMode.Radial, 0f);
        var grenade = card.HudButton("grenade", "G").At(Alignment.Top, 0, -112).Hidden();
        var perk = card.Add(
            new PerkCardGameUI
            {
                icon_sprite = [.. PerkIcons.Select(Ui.IconSprite)],
                mycanvasgroup = card.Group(),
                myrect = card.Require<UiRect>(),
                image_card = icon,
                image_valuefill = stock,
                posMin = stock.Holder.Box("Empty").Sized(0, 0).At(Alignment.Left),
                posMax = stock.Holder.Box("Full").Sized(0, 0).At(Alignment.Right),
                lineMin = stock.Holder.Shape().Sized(2, 10).Object,
                NumPerkCards = card.Number().Sized(76, 26).At(Alignment.Bottom, 0, 14).Aligned(Alignment.Centre),
                time_left_text = timeLeft,
                timeleftobj = timeLeft.Object.Hidden(),
                cooldown_image = cooldown,
                buttonActivate = use.Object,
                buttonGrenade = grenade.Object,
            }
        );
        use.Does(perk.ActivateCard);
        grenade.Does(perk.PressLaunchGrenade);
        return row.Group();
    }

    /// <summary>Signs that point at something off the screen.</summary>
    private static alarmsignuiController Pointers(SceneObject screen, string icon)
    {
        var panel = screen.Box($"Signs of {icon}").Fill();
        var sign = panel.Box("Sign").Sized(56, 56).Hidden();
        sign.Add(
            new alarmsignui
            {
                panelmaster = panel.Require<UiRect>(),
                mycanvasgroup = sign.Group(),
                counterfilled = sign.Ring(Palette.Danger, 56),
                icon_alarm = sign.Icon(icon, 30),
                arrow = sign.Icon("right", 24).Tinted(Palette.Danger),
            }
        );
        return panel.Add(new alarmsignuiController { alarmui_template = sign });
    }

    private static TournamentProgress Crowns(SceneObject bar)
    {
        var crown = bar.Icon("crown", 28).Hidden();
        return bar.Add(
            new TournamentProgress
            {
                refPointA = bar.Box("Start").Sized(0, 0).At(Alignment.Left),
                refPointB = bar.Box("End").Sized(0, 0).At(Alignment.Right),
                CrownPoint = crown.Object.Add(
                    new TournamentProgressPoint
                    {
                        IsCrown = true,
                        Point = crown,
                        Fx = crown.Object.Glow(Palette.Primary, 48),
                    }
                ),
            }
        );
    }
}
