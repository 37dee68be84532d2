using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

public sealed partial class Element
{
    /// <summary>World size of one cell; the battle root's value once a battle runs.</summary>
    private static float Scale => GameController.Instance?.PosScale ?? GameController.DefaultPosScale;

    public void SetPos(Vector2 pos)
    {
        Pos = pos;
        Node.LocalPosition = new Vector3(pos * Scale, 0);
    }

    public void ResetPos() => Node.LocalPosition = new Vector3(Pos * Scale, 0);

    /// <summary>The cell changes at once, so later look-ups already find the piece there; the picture glides.</summary>
    public void MoveToPos(Vector2 target, float movetime)
    {
        Node.DOKill();
        Pos = new Vector2(target.X, target.Y);
        Node.DOLocalMove(new Vector3(target * Scale, 0), movetime);
    }

    public void PlaySelectAnimation()
    {
        ShowPicture(BoardPictures.Selected(BoardElementID));
        Node.DOScale(1.2f, 1f).SetLoops(-1, LoopType.Yoyo);
    }

    public void StopSelectAnimation()
    {
        ShowPicture(BoardPictures.Ordinary(BoardElementID));
        Node.DOKill();
        Node.LocalScale = Vector3.One;
    }
}
