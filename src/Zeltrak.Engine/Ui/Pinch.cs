namespace Zeltrak.Engine.Ui;

/// <summary>A pinch, which the wheel stands in for.</summary>
/// <param name="Delta">How much the gap between the fingers has grown since the last event, in pixels.</param>
public readonly record struct Pinch(GesturePhase Phase, float Delta)
{
    public float Centimetres => Delta / Gestures.PixelsPerCentimetre;
}
