using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using QZFramework.Shared;

namespace QZFramework;

/// <summary>Gives each stage a request hook of its own, so that the call stubs of two clients never cross.</summary>
internal static class RequestHookStorage
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "It must be in place before any stub or connection looks for the hook.")]
    internal static void Install()
    {
        var withoutStage = QZFrameworkSharedConfig.findRequestHook;
        QZFrameworkSharedConfig.findRequestHook =
            () => Stage.CurrentOrNone?.Local<QZFrameworkSharedConfig.RequestHook>() ?? withoutStage();
    }
}
