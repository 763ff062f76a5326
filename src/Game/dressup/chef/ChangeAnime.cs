namespace Brindlow.Game;

/// <summary>Switches a figure to a looping clip once its first clip has ended.</summary>
public sealed class ChangeAnime(Figure graphic, string nameAnim) : Node
{
    protected override void Started() => graphic.Animator.Completed += Switch;

    void Switch(Clip ended)
    {
        graphic.Animator.Completed -= Switch;
        graphic.Animator.Play(nameAnim);
    }
}
