namespace Brindlow.Game;

/// <summary>A chef's look from the shoulders up. Each field is named after a wardrobe category; -1 is nothing.</summary>
public sealed record StructDataAvatar
{
    /// <summary>0 is the female chef.</summary>
    public int indexChar;

    public int HairNone;
    public int EarningNone;
    public int HeadNone;
    public int EyeBrowNone;
    public int GlassNone;
    public int MustacheNone;
    public int ShirtNone;
    public int NoneHair = 7;
    public int NoneSkin;
    public int NoneEye = 2;
    public int NoneLip;
    public int NoneEyeBrow = 2;
    public int NoneEyeShadow;
    public int NoneBlush;
}
