using System.Numerics;
using Skyhook.Engine;

namespace Sources;

public sealed partial class TextureOffsetAnimator
{
    /// <summary>One scrolling texture property: its name, its speed and the offset reached so far (never wrapped).</summary>
    public sealed class TextureOffset
    {
        public string TexturePropertyName = Material.MainTextureProperty;
        public Vector2 SpeedOffset = Vector2.One;
        public Vector2 _currentOffset;
        public int _texturePropertyID = -1;

        /// <summary>The property's identifier, resolved on first read; −1 while the name is empty.</summary>
        public int TexturePropertyID
        {
            get
            {
                if (_texturePropertyID == -1 && !string.IsNullOrEmpty(TexturePropertyName))
                    _texturePropertyID = Material.PropertyToId(TexturePropertyName);
                return _texturePropertyID;
            }
        }

        public bool IsValidProperty() => TexturePropertyID != -1;

        /// <summary>Adds <see cref="SpeedOffset"/> × <paramref name="t"/> and writes the offset to the material.</summary>
        public void UpdateOffset(Material? mat, float t)
        {
            if (mat == null || TexturePropertyID == -1)
                return;
            _currentOffset += SpeedOffset * t;
            mat.SetTextureOffset(_texturePropertyID, _currentOffset);
        }
    }
}
