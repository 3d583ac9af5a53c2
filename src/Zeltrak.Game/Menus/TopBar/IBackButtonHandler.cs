namespace Zeltrak.Game.Menus.TopBar;

/// <summary>A screen that closes one of its own levels on a back step of the top bar.</summary>
public interface IBackButtonHandler
{
    /// <summary>Whether the screen takes a back step now.</summary>
    bool CanHandleBack();

    /// <summary>Closes one level and lowers <see cref="BacksCounter"/> by one.</summary>
    void OnBack();

    /// <summary>How many open levels the screen has registered.</summary>
    int BacksCounter { get; set; }
}
