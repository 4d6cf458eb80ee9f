namespace QZEngine;

/// <summary>
/// How scrolled content moves along one axis. Offsets run from 0 to the range; outside that it is pulled past an end.
/// </summary>
internal sealed class ScrollMotion
{
    private const float Friction = 2.6f;
    private const float EndFriction = 28;
    private const float SpringRate = 13;
    private const float GlideRate = 22;
    private const float RestingSpeed = 8;
    private const float RestingDistance = 0.25f;

    /// <summary>The furthest that content can be pulled past an end.</summary>
    private const float Give = 260;

    private float velocity;
    private float glide;

    public void Stop() => (velocity, glide) = (0, 0);

    /// <summary>Moves by a distance over the next few frames, as a turn of the wheel does.</summary>
    public void Glide(float distance) => (velocity, glide) = (0, glide + distance);

    /// <summary>Watches a drag, so that the content flies on at the speed it had when it was let go.</summary>
    public void Track(float distance, float seconds) =>
        velocity = float.Lerp(velocity, distance / seconds, 1 - MathF.Exp(-GlideRate * seconds));

    /// <summary>Where content stands that a drag wants at an offset: beyond an end it follows less and less.</summary>
    public static float Resist(float wanted, float range)
    {
        float excess = Excess(wanted, range);
        return wanted - excess + Give * excess / (MathF.Abs(excess) + 1.5f * Give);
    }

    /// <param name="pull">How far past an end a glide may go.</param>
    public float Advance(float offset, float range, float pull, float seconds)
    {
        if (glide != 0)
        {
            float target = Math.Clamp(offset + glide, -pull, range + pull);
            offset = Approach(offset, target, GlideRate * seconds);
            glide = target - offset;
            return offset;
        }

        float excess = Excess(offset, range);
        velocity *= MathF.Exp(-(excess == 0 ? Friction : EndFriction) * seconds);
        if (MathF.Abs(velocity) < RestingSpeed)
            velocity = 0;
        return Math.Clamp(Approach(offset, offset - excess, SpringRate * seconds) + velocity * seconds, -Give, range + Give);
    }

    private static float Excess(float offset, float range) => offset - Math.Clamp(offset, 0, range);

    private static float Approach(float from, float to, float haste) =>
        MathF.Abs(to - from) < RestingDistance ? to : float.Lerp(from, to, 1 - MathF.Exp(-haste));
}
