namespace QZFramework.Shared;

/// <summary>Received data is malformed or not of the expected type. Reading the wire fails in no other way.</summary>
public sealed class WireFormatException(string message, Exception? cause = null) : Exception(message, cause);
