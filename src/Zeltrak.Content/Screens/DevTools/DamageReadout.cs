using System.Globalization;

namespace Zeltrak.Content.Screens.DevTools;

/// <summary>A test target: it keeps the damage and the point of the last hit, for the bench panel to show.</summary>
public sealed class DamageReadout : Component
{
    public Label? Text;

    public float Total;
    public Vector3 LastPoint;

    public void ApplyDamage(float damage)
    {
        Total += damage;
        Show();
    }

    public void PointHit(Vector3 point)
    {
        LastPoint = point;
        Show();
    }

    private void Show()
    {
        if (Text.IsAlive)
            Text!.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0:0} HP  ({1:0.0}, {2:0.0}, {3:0.0})",
                Total,
                LastPoint.X,
                LastPoint.Y,
                LastPoint.Z
            );
    }
}
