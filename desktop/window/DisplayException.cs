namespace Kelvaro.Desktop;

/// <summary>The window could not be opened or drawn to.</summary>
internal sealed class DisplayException(string message) : Exception(message);
