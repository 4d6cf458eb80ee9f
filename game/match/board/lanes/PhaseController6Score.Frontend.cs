/*
 * Starts the lane's show on request; asking again while it runs changes nothing.
 */
namespace Kelvaro.Shared;

public sealed partial class PhaseController6Score
{
    partial void FrontendShowResolution(Lane lane) => lane.StartShow();
}
