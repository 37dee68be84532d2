using System.Collections;
using System.Numerics;

namespace FiveSpirits.Game;

/// <summary>
/// The cells a footprint covers from an anchor. A value with its own enumerator, so the turn's many
/// look-ups (every move, every cover rebuild, every elimination) allocate nothing.
/// </summary>
public readonly struct UnitCells(List<Vector2> offsets, Vector2 anchor) : IEnumerable<Vector2>
{
    public Enumerator GetEnumerator() => new(offsets, anchor);

    IEnumerator<Vector2> IEnumerable<Vector2>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator(List<Vector2> offsets, Vector2 anchor) : IEnumerator<Vector2>
    {
        private int _index = -1;

        public readonly Vector2 Current => anchor + offsets[_index];

        readonly object IEnumerator.Current => Current;

        public bool MoveNext() => ++_index < offsets.Count;

        public void Reset() => _index = -1;

        public readonly void Dispose() { }
    }
}
