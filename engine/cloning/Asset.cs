namespace QZEngine;

/// <summary>Data that objects share rather than own: a picture, a sound, a configuration. Clones refer to the same one.</summary>
public abstract class Asset;
