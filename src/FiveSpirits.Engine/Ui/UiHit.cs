namespace FiveSpirits.Engine;

/// <summary>
/// One UI graphic under a screen point, with the root canvas it was found in. A class: lists of
/// it then run the framework's shared, precompiled list code, where a list of a struct has its
/// growth and enumeration compiled on the drawing thread at the first press that reaches them.
/// </summary>
public sealed record UiHit(Graphic Graphic, Canvas Canvas)
{
    public Node Node => Graphic.Node;

    public override string ToString() => Node.Name;
}
