namespace Brindlow.Game;

/// <summary>A customer's record from before there were stickers. The server save still carries it.</summary>
public sealed class DataCustomer
{
    public bool isUnlock;
    public int countValuePrice;

    public static string KeyOf(string id) => $"{id}data";
}
