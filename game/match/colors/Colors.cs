/*
 * Maps a match phase or a card's effect time to a hex colour through two switches over one shared
 * set of constants, so a phase and its matching effect time look alike.
 * PhaseChangeAnimationController parses the phase colour for its banner, so the constants must
 * stay parseable.
 */
using Kelvaro.Shared;

namespace Kelvaro;

/// <summary>The colours that tell phases and effect times apart, as "#RRGGBB".</summary>
public static class Colors
{
    private const string Income = "#1C6939";
    private const string Recruitment = "#553979";
    private const string Deployment = "#653B00";
    private const string Destruction = "#5A5A5A";
    private const string Score = "#A5241C";
    private const string Other = "#FF0000";

    /// <summary>
    /// A phase without an arm, such as GameOver, gets Other, #FF0000.
    /// </summary>
    public static string GetHexForPhase(Game.Phase phase) => phase switch
    {
        Game.Phase.Income or Game.Phase.ActivePlayerChanged => Income,
        Game.Phase.Recruitment1 or Game.Phase.Recruitment2 => Recruitment,
        Game.Phase.Deployment or Game.Phase.DeploymentCardAction => Deployment,
        Game.Phase.Score => Score,
        _ => Other,
    };

    public static string GetHexForEffectType(Card.EffectType cardAction) => cardAction switch
    {
        Card.EffectType.Deployment => Deployment,
        Card.EffectType.Income => Income,
        Card.EffectType.Recruitment => Recruitment,
        Card.EffectType.Destruction => Destruction,
        Card.EffectType.Score => Score,
        _ => Other,
    };
}
