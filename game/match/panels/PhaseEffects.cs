namespace Kelvaro.Shared;

public partial class PhaseController1Income
{
    partial void FrontendPlayIncomeSound() => SoundHelperMaster.instance?.DoPlay(SoundHelper.Sound.Income);
}

public partial class PhaseController5DeploymentCardAction
{
    /// <summary>Lets go of the chosen target, so that another can be chosen.</summary>
    public void SelectCardToBackend() => game.SendEvent(GameEvents.SelectCard);

    partial void FrontendUnzoomCard() => game.UnzoomCard();
}
