namespace Kelvaro.Server;

/// <summary>
/// The answer of an operation that has something slow to do, such as hashing a password. That part runs outside the gate, so
/// that it holds up no other client; the rest runs inside again and gives the reply.
/// </summary>
public sealed record SlowWork(Func<Func<object?>> Run)
{
    public static SlowWork Of<T>(Func<T> outside, Func<T, object?> inside) => new(() =>
    {
        var result = outside();
        return () => inside(result);
    });
}
