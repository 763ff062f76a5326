namespace Brindlow.Game;

/// <summary>Holds a clip of the dress-up scene that must wait for an intro to end.</summary>
public sealed class AnimControlDeco : Node
{
    readonly Animator anim;
    readonly string nameanim;

    public AnimControlDeco(Animator anim, string nameanim)
    {
        this.anim = anim.In(this);
        this.nameanim = nameanim;
    }

    public void EndIntro() => anim.Play(nameanim);
}
