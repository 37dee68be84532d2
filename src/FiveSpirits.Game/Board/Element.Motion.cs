using System.Numerics;

namespace FiveSpirits.Game;

public sealed partial class Element
{
    /// <summary>World size of one cell; the battle root's value once a battle runs.</summary>
    private static float Scale => GameController.Instance?.PosScale ?? GameController.DefaultPosScale;

    public void SetPos(Vector2 pos)
    {
        Pos = pos;
        Motion.Stop();
        Node.LocalPosition = new Vector3(pos * Scale, 0);
    }

    public void ResetPos() => Node.LocalPosition = new Vector3(Pos * Scale, 0);

    /// <summary>The cell changes at once, so later look-ups already find the piece there; the picture glides.</summary>
    public void MoveToPos(Vector2 target, float movetime)
    {
        Motion.Stop();
        Pos = new Vector2(target.X, target.Y);
        Motion.Glide(new Vector3(target * Scale, 0), movetime);
    }

    public void PlaySelectAnimation()
    {
        ShowPicture(BoardPictures.Selected(BoardElementID));
        Motion.PingPongScale(1.2f, 1f);
    }

    public void StopSelectAnimation()
    {
        ShowPicture(BoardPictures.Ordinary(BoardElementID));
        Motion.Stop();
        Node.LocalScale = Vector3.One;
    }

    private ElementMotion Motion => _motion ??= Node.GetOrAddComponent<ElementMotion>();

    private ElementMotion? _motion;
}
