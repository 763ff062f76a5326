namespace Brindlow.Game;

/// <summary>A chef, dressed in the player's look, in another player's, or in the default one. The origin is between the feet.</summary>
public class ChangeCharacter : Node
{
    public int idCharacter = -1;

    string mood = ChefClips.Normal;

    public ChangeCharacter() => figure = FigureOf(0);

    public Figure figure { get; private set; }

    /// <summary>Plays one of the <see cref="ChefClips"/> from its start. A change of chef keeps it.</summary>
    public void Play(string clip) => figure.Animator.Play(figure.Animator.Default = mood = clip);

    /// <summary>The player's own look.</summary>
    public void LoadDefaut() => LoadDataSever(BaseDataClothesSence.Current.Look);

    public void LoadDefaultDataSever() => LoadDataSever(new SelectedDressUp());

    /// <summary>Any look. A category that it lacks, or an id that there is none of, shows the default item.</summary>
    public void LoadDataSever(SelectedDressUp data)
    {
        var chef = data.IndexCharacter == 1 ? 1 : 0;
        if (chef != idCharacter)
        {
            figure.Destroy();
            figure = FigureOf(idCharacter = chef);
        }
        string[] notWorn = data.isDress.ElementAtOrDefault(chef) ? [Category.Shirt, Category.Pants] : [Category.Dress];
        foreach (var category in Wardrobe.Of(chef).Categories.Where(category => !notWorn.Contains(category.Name)))
            Apply(category.ItemOrDefault(data.selectDress.GetValueOrDefault(category.Name + chef, -1)));
        figure.SetToSetupPose();
    }

    protected void Apply(BaseClothes item)
    {
        if (item.Kind.IsColour)
            ChangeColor(item);
        else
            ChangSkin(item);
    }

    /// <summary>A piece whose picture could not be read, told of as its sheet was read, is worn as nothing.</summary>
    void ChangSkin(BaseClothes item)
    {
        foreach (var (slot, picture) in item.listClothesCharacter)
            figure.Slot(slot).Replace(slot, Art.Shown(picture));
    }

    void ChangeColor(BaseClothes item)
    {
        foreach (var slot in item.Kind.slots)
            figure.Slot(slot).Tint = item.color;
    }

    Figure FigureOf(int chef) =>
        new Figure(Wardrobe.Of(chef).Figure, Wardrobe.TemplateSkin, Timeline.Real) { Animator = { Default = mood } }.In(
            this
        );
}
