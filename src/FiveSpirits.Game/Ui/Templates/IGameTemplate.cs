using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// A template of the game's scene data, registered under its resource path (for example
/// "Prefabs/UIPanel/MainGamePanel"). Every implementation in this assembly is found and
/// registered at start-up, so adding a template is adding a class.
/// </summary>
public interface IGameTemplate
{
    string Path { get; }

    /// <summary>Fills the freshly made root node (already named) with its children and components.</summary>
    void Build(Node root);
}
