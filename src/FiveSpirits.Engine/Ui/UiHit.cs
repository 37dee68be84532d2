namespace FiveSpirits.Engine;

/// <summary>One UI graphic under a screen point, with the root canvas it was found in.</summary>
public readonly record struct UiHit(Graphic Graphic, Canvas Canvas)
{
    public Node Node => Graphic.Node;

    public override string ToString() => Node.Name;
}
