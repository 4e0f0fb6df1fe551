namespace Vinto.Board;

/// <summary>Additions of coins and counts that stop at the largest (or smallest) stored value instead of wrapping.</summary>
public static class Saturating
{
    public static int Add(int value, int amount) => (int)Math.Clamp((long)value + amount, int.MinValue, int.MaxValue);

    public static int Multiply(int value, int factor) => (int)Math.Clamp((long)value * factor, int.MinValue, int.MaxValue);
}
