namespace QZEngine;

/// <summary>Where content sits in a rectangle that is larger than it.</summary>
public enum Alignment { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>Turns an alignment into numbers.</summary>
public static class Alignments
{
    extension(Alignment alignment)
    {
        /// <summary>The share of the spare room that lies to the left of the content, and below it.</summary>
        public Vector2 Fraction => new((int)alignment % 3 / 2f, 1 - (int)alignment / 3 / 2f);
    }
}
