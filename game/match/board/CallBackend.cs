using Kelvaro.Shared;

namespace Kelvaro;

/// <summary>Turns the press of a button into a game event of the current match.</summary>
public sealed class CallBackend : Component
{
    public string action = "";
    public int param1;
    public int param2;

    /// <summary>Whether the press also closes the card information.</summary>
    public bool unZoomCard;

    public void DoCall()
    {
        Game.instance?.SendEvent(action, param1, param2);
        if (unZoomCard)
            Game.instance?.UnzoomCard();
    }

    public void DoCallParam1(int param1)
    {
        this.param1 = param1;
        DoCall();
    }

    public void DoCallParam2(int param2)
    {
        this.param2 = param2;
        DoCall();
    }
}
