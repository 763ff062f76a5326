namespace Brindlow.Game;

/// <summary>A customer standing at a little counter, with a name plate.</summary>
public sealed class CustomerStage : Node
{
    const float CounterY = -104;

    readonly Label nameCustomer = new("", 250, Palette.Outlined(28));

    /// <param name="standsAt">How far from the middle the customer stands.</param>
    public CustomerStage(float standsAt = 0) =>
        AddAll([
            new Picture("rewards/collection/stage"),
            (Figure = new Figure(CustomerCatalogue.Figure, CustomerCatalogue.Starting[0]))
                .At(standsAt, CounterY - 4)
                .Scaled(1.1f),
            new Picture("rewards/collection/counter"),
            nameCustomer.At(0, -164),
        ]);

    public Figure Figure { get; }

    public Label NamePlate => nameCustomer;

    public void Show(BaseCharacter customer)
    {
        nameCustomer.Text = customer.Name;
        Figure.SetSkin(customer.id);
        Figure.Animator.Play(CustomerClips.Idle);
        Voices.Of(customer.voice, VoiceLine.In)?.Play();
    }
}
