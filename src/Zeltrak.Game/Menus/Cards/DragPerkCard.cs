namespace Zeltrak.Game.Menus.Cards;

/// <summary>Lets the player drag an active perk card sideways to change the order of the active perk cards.</summary>
public sealed class DragPerkCard : Component, IPointerDrag
{
    private const float DraggedScale = 1.2f;

    public SceneObject? dragObject;

    /// <summary>The tile's place and size when the drag started.</summary>
    public Vector3 initiallocapos,
        initialScale;

    /// <summary>The drag so far; each event also brings the tile one unit nearer.</summary>
    public Vector3 offset;

    protected override void OnCreate() => dragObject ??= Object;

    public void OnPointerDrag(GesturePhase phase, PointerEvent pointer)
    {
        switch (phase)
        {
            case GesturePhase.Started:
                OnBeginDrag();
                break;
            case GesturePhase.Updated:
                OnDrag(pointer.Delta.X / MathF.Max(Object.Parent?.WorldScale.X ?? 1f, 0.0001f));
                break;
            case GesturePhase.Ended:
                OnEndDrag();
                break;
        }
    }

    public void OnBeginDrag()
    {
        Log.Info("OnBeginDrag");
        initiallocapos = Object.LocalPosition;
        initialScale = Object.LocalScale;
        offset = Vector3.Zero;
    }

    public void OnDrag(float movedX)
    {
        Log.Info("OnDrag");
        offset += new Vector3(movedX, 0f, -1f);
        Object.LocalPosition = initiallocapos + offset;
        Object.LocalScale = initialScale * DraggedScale;
        UIMenuRareCards._instance?.activePerkCardDragged = this;
    }

    public void OnEndDrag()
    {
        Log.Info("OnEndDrag");
        offset = Vector3.Zero;
        Object.LocalScale = initialScale;
        Object.LocalPosition = initiallocapos;
        if (UIMenuRareCards._instance is not { } board)
            return;
        board.activePerkCardDragged = null;
        board.ReordenaActivePerkList();
    }
}
