namespace QZEngine;

/// <summary>Hides its object and everything below it while it is seen from behind, like one face of a card.</summary>
public sealed class OneSided : Visual;
