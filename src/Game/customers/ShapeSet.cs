using System.Collections;
using Brindlewood.Engine.Rendering;

namespace Brindlewood;

/// <summary>The shape pictures of one cookbook, by the shape's place in it (0, 1, 2), each painted when first shown.</summary>
public sealed class ShapeSet
{
    public readonly Pictures spriteSet = new();

    /// <summary>A short list of pictures that paint themselves on first read.</summary>
    public sealed class Pictures : IReadOnlyList<Sprite?>
    {
        private readonly List<LazySprite> _items = new(3);

        public int Count => _items.Count;

        public Sprite? this[int index] => _items[index].Value;

        public void Add(Sprite? sprite) => _items.Add(new LazySprite(sprite));

        public void Add(Func<Sprite?> paint) => _items.Add(new LazySprite(paint));

        public IEnumerator<Sprite?> GetEnumerator()
        {
            foreach (var item in _items) yield return item.Value;
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
