namespace Brindlow.Game;

/// <summary>Adding to a count that is stored, which stops at the top of the numbers rather than wrapping round.</summary>
public static class Counting
{
    public static int AddedUpToTheTop(int count, int amount) => (int)Math.Min((long)count + amount, int.MaxValue);
}
