/*
 * Turns a library-held list into an ordinary read-only C# list, so that foreach and LINQ work on
 * it. A subclass supplies size and getitem, and Count, the indexer and the enumerator rest on
 * these two. Nothing is cached, so every Count and every element read asks the subclass again.
 */
using System.Collections;

namespace Pexmoor.ZuvServices;

/// <summary>A list held by the library, whose elements are borrowed from it.</summary>
public abstract class NativeList<T>(nint address, bool owns) : NativeProxy(address, owns), IReadOnlyList<T> where T : NativeProxy
{
    public int Count => (int)size();

    public T this[int index] => getitem(index);

    public abstract uint size();

    public abstract T getitem(int index);

    public IEnumerator<T> GetEnumerator() => new Enumerator(this);

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Walks the list for as long as it keeps its size.</summary>
    private sealed class Enumerator(NativeList<T> collectionRef) : IEnumerator<T>
    {
        private const string Modified = "Collection modified.";

        private readonly int currentSize = collectionRef.Count;
        private int currentIndex = -1;
        private T? currentObject;

        public T Current
        {
            get
            {
                if (currentIndex == -1)
                    throw new InvalidOperationException("Enumeration not started.");
                if (currentIndex >= currentSize)
                    throw new InvalidOperationException("Enumeration finished.");
                return currentObject ?? throw new InvalidOperationException(Modified);
            }
        }

        object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            currentObject = null;
            // A changed size ends a foreach quietly, since the index stays where it was and only a
            // later read of Current throws.
            if (collectionRef.Count != currentSize)
                return false;

            // The index stops at currentSize however often this is called: for two elements it
            // goes 0, 1, 2, 2.
            currentIndex = Math.Min(currentIndex + 1, currentSize);
            if (currentIndex == currentSize)
                return false;

            currentObject = collectionRef[currentIndex];
            return true;
        }

        public void Reset()
        {
            Dispose();
            if (collectionRef.Count != currentSize)
                throw new InvalidOperationException(Modified);
        }

        /// <summary>
        /// Only rewinds to the start, which is why Reset can use it.
        /// </summary>
        public void Dispose() => (currentIndex, currentObject) = (-1, null);
    }
}
