namespace Kelvaro.Shared;

public partial class Card
{
    /// <summary>The card can be chosen.</summary>
    public bool orangeBorderActive { get; private set; }

    /// <summary>The card is selected.</summary>
    public bool greenBorderActive { get; private set; }

    /// <summary>An effect is changing the card's strength.</summary>
    public bool redBorderActive { get; private set; }

    /// <summary>The card acts, or is about to be deployed.</summary>
    public bool blueBorderActive { get; private set; }

    public virtual void SetOrangeBorderActive(bool state)
    {
        orangeBorderActive = state;
        FrontendBordersChanged();
    }

    public virtual void SetGreenBorderActive(bool state)
    {
        greenBorderActive = state;
        FrontendBordersChanged();
    }

    public virtual void SetRedBorderActive(bool state)
    {
        redBorderActive = state;
        FrontendBordersChanged();
    }

    public virtual void SetBlueBorderActive(bool state)
    {
        blueBorderActive = state;
        FrontendBordersChanged();
    }

    public void DisableAllBorders(bool exceptForGreen)
    {
        orangeBorderActive = redBorderActive = blueBorderActive = false;
        greenBorderActive &= exceptForGreen;
        FrontendBordersChanged();
    }

    partial void FrontendBordersChanged();
}
