namespace Zeltrak.Engine.Ui;

/// <summary>A switch, a check box or a tab.</summary>
public sealed class Toggle : Widget, IPointerClick
{
    /// <summary>Called for every change, by the player or by code.</summary>
    public Action<bool>? Changed;

    /// <summary>An object that is active exactly while the toggle is on.</summary>
    public SceneObject? Mark
    {
        get;
        set
        {
            field = value;
            SetQuietly(isOn);
        }
    }

    /// <summary>The set of which only one toggle is on at a time.</summary>
    public ToggleSet? Set
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            field?.Join(this);
        }
    }

    private bool isOn;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            SetQuietly(value);
            if (value)
                Set?.SwitchOffAllBut(this);
            Changed?.Invoke(value);
        }
    }

    /// <summary>Sets this toggle alone, and tells nobody.</summary>
    public void SetQuietly(bool on)
    {
        isOn = on;
        Mark?.Active = on;
    }

    protected override void OnCreate() => Set?.Join(this);

    void IPointerClick.OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable && !(IsOn && Set is { AllowsNone: false }))
            IsOn = !IsOn;
    }
}
