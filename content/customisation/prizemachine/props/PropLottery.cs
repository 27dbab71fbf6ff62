namespace Wendlestrut.Content.Customisation;

/// <summary>Tells the props' animator which of a wedge's props performs this time.</summary>
public class PropLottery : Component
{
    public const string Parameter = "Prop";

    public int PropsPerWedge { get; set; }

    protected override void OnEnable() => Get<Animator>()!.SetInteger(Parameter, Dice.Range(0, PropsPerWedge));
}
