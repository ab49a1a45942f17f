using System.Collections;

namespace Wildway.Engine.Scenes;

/// <summary>
/// A read-only look at a list that a <c>foreach</c> walks without allocating: through
/// <see cref="IReadOnlyList{T}"/> the list's enumerator would be boxed, 40 bytes each time
/// (a child object switched on, a dialog opening).
/// </summary>
public readonly struct ListView<T>(List<T> items) : IReadOnlyList<T>
{
    public int Count => items.Count;

    public T this[int index] => items[index];

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => items.GetEnumerator();
}
