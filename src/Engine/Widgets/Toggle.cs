/*
 * A button that flips IsOn when clicked and then reports the new state; the setter itself only
 * swaps the picture.
 */
namespace Brindlow.Engine;

/// <summary>An on-off switch. Setting <see cref="IsOn"/> from code does not report a change.</summary>
public sealed class Toggle : Button
{
    readonly Picture picture = [];
    readonly (string On, string Off) looks;

    public Toggle(string name, Action<bool> changed, bool asCheckbox = false)
        : base(name, null)
    {
        looks = asCheckbox ? ("ui/kit/checkbox-on", "ui/kit/checkbox") : ("ui/kit/switch-on", "ui/kit/switch-off");
        // Loads the off picture, after looks is set, so that the next line can take the picture's
        // native size as the area to tap.
        IsOn = false;
        Size = picture.Size;
        OnClick = () => changed(IsOn = !IsOn);
        Add(picture);
    }

    public bool IsOn
    {
        get;
        set
        {
            field = value;
            picture.ArtName = value ? looks.On : looks.Off;
        }
    }
}
