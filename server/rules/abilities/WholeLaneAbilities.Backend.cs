namespace Kelvaro.Shared;

// The abilities that strike a whole lane without asking.

public sealed partial class DeploymentClumsyOgre
{
    internal override void BackendStart() => ActAtOnce(DoExecute);
}

public sealed partial class DeploymentSlinger
{
    internal override void BackendStart() => ActAtOnce(DoExecute);
}

public sealed partial class DeploymentMaelis
{
    internal override void BackendStart() => ActAtOnce(DoExecute);
}
