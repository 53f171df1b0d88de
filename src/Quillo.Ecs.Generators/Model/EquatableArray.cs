/*
 * Wraps an array and gives it value equality, where a plain array inside a record would compare by
 * reference. A default instance holds null and acts as an empty array in Count, Contains, Equals,
 * GetHashCode and enumeration. Elements must not be null, because Equals and GetHashCode are
 * called on them directly.
 */
using System;
using System.Collections;
using System.Collections.Generic;

namespace Quillo.Ecs.Generators.Model
{
    /// <summary>
    /// An immutable array compared by its elements, so that pipeline steps holding one stay cached when their input
    /// is rebuilt with the same content.
    /// </summary>
    internal readonly struct EquatableArray<T> : IEquatable<EquatableArray<T>>, IReadOnlyList<T>
        where T : IEquatable<T>
    {
        private readonly T[]? _items;

        /// <summary>
        /// Keeps the given array without copying it, so the caller must not change it afterwards;
        /// the list constructor takes a copy.
        /// </summary>
        public EquatableArray(T[] items) => _items = items;

        public EquatableArray(List<T> items) => _items = items.ToArray();

        public static EquatableArray<T> Empty => new EquatableArray<T>(Array.Empty<T>());

        public int Count => _items?.Length ?? 0;

        /// <summary>
        /// Check Count first: a default instance has no array to index.
        /// </summary>
        public T this[int index] => _items![index];

        public bool Contains(T item)
        {
            foreach (var candidate in _items ?? Array.Empty<T>())
            {
                if (candidate.Equals(item))
                {
                    return true;
                }
            }

            return false;
        }

        public bool Equals(EquatableArray<T> other)
        {
            var a = _items ?? Array.Empty<T>();
            var b = other._items ?? Array.Empty<T>();
            if (a.Length != b.Length)
            {
                return false;
            }

            for (var i = 0; i < a.Length; i++)
            {
                if (!a[i].Equals(b[i]))
                {
                    return false;
                }
            }

            return true;
        }

        public override bool Equals(object? obj) => obj is EquatableArray<T> other && Equals(other);

        /// <summary>
        /// Null and zero-length arrays both give 17, which matches Equals treating them as equal.
        /// One element with hash 5 gives 17 * 31 + 5 = 532.
        /// </summary>
        public override int GetHashCode()
        {
            var hash = 17;
            if (_items != null)
            {
                foreach (var item in _items)
                {
                    hash = unchecked(hash * 31 + item.GetHashCode());
                }
            }

            return hash;
        }

        public IEnumerator<T> GetEnumerator() => ((IEnumerable<T>)(_items ?? Array.Empty<T>())).GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
