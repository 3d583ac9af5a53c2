/*
 * Paints the top bar's VIP badge from the saved state. UpdateVIPinfo takes the player's level and
 * the level list from VIPUtils, then lets IsVipActive choose the colours, a call that also ends a
 * period that has run out. With level 0 or no list it returns early and leaves the labels as they
 * were.
 */
namespace Zeltrak.Game.Economy.Store;

/// <summary>The top bar's VIP badge: the level number, coloured by whether the level is in force.</summary>
public sealed class VIPButtonUpperUI : Component
{
    public Image? VipMemberBg;
    public Label? VipLevel;
    public Label? VipLabel;
    public Color VipActiveColor1 = Color.White,
        VipActiveColor2 = Color.White,
        VipUnactiveColor1 = Garrovar._color(enumcolores.gris),
        VipUnactiveColor2 = Garrovar._color(enumcolores.gris);

    public void UpdateVIPinfo()
    {
        var level = VIPUtils.GetVIPLevel();
        var levels = VIPUtils.LoadVipLevels()?.VipLevels ?? [];
        if (level <= 0 || levels.Count == 0)
        {
            Log.Info("[UpdateVIPinfo] error unknown");
            return;
        }
        Log.Info($"[UpdateVIPinfo] level: {level} VipLevels: {levels.Count}");
        // The list runs from level 1, so level 3 is at index 2. The clamp keeps a saved level
        // beyond the list's end on the last entry.
        var data = levels[Math.Clamp(level - 1, 0, levels.Count - 1)];
        VipLevel?.Text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var active = VIPUtils.IsVipActive(data);
        VipLabel?.Color = active ? VipActiveColor1 : VipUnactiveColor1;
        VipLevel?.Color = active ? VipActiveColor2 : VipUnactiveColor2;
    }
}
