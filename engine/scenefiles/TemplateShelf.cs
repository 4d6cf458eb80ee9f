namespace QZEngine;

/// <summary>Where loaded templates lie: under a root that is never active, so that none of their hooks run.</summary>
internal sealed class TemplateShelf
{
    public SceneObject Root { get; } = new("Templates", active: false);
}
