namespace Kelvaro.Shared;

public partial class PhaseController1Income
{
    partial void FrontendPlayIncomeSound() => SoundHelperMaster.instance?.DoPlay(SoundHelper.Sound.Income);
}

public partial class PhaseController5DeploymentCardAction
{
    partial void FrontendUnzoomCard() => game.UnzoomCard();
}
