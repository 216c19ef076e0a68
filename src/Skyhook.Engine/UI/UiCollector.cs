namespace Skyhook.Engine;

/// <summary>
/// Fills a UI draw list from the canvases, back to front: canvases by sort order, each hierarchy depth first
/// in sibling order, enabled images and texts on active objects, with the canvas groups' alpha multiplied in.
/// Fully transparent graphics and empty texts are left out. The focused element of the menu that owns the keys gets
/// a ring round its graphic, drawn right after it (see <see cref="UiFocus"/>). No allocation once the list has grown.
/// </summary>
public static class UiCollector
{
    public static void Collect(UiDrawList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        list.Clear();
        var (highlight, scope) = UiFocus.Highlight;
        var visitor = new DrawVisitor(list.Commands, highlight, scope);
        UiWalker.Walk(ref visitor);
    }

    private readonly struct DrawVisitor(List<UiDrawCommand> commands, Graphic? highlight, FocusScope? scope) : IUiVisitor
    {
        public void Visit(Graphic graphic, in UiFrame frame, float alpha, bool interactable, bool blocksRaycasts)
        {
            AddGraphic(graphic, frame, alpha);
            // The ring goes round even a see-through graphic (a slider's row): the element is there all the same.
            if (ReferenceEquals(graphic, highlight))
                AddRing(graphic, frame, alpha, scope!);
        }

        private void AddGraphic(Graphic graphic, in UiFrame frame, float alpha)
        {
            var color = graphic.Color * graphic.Tint;
            color = color.WithAlpha(color.A * alpha);
            if (color.A <= 0f)
                return;
            var rect = Normalised(frame.Pixels);
            var command = new UiDrawCommand
            {
                X = rect.X,
                Y = rect.Y,
                Width = rect.Width,
                Height = rect.Height,
                Color = color,
            };
            var pixelsPerUnit = MathF.Min(MathF.Abs(frame.Scale.X), MathF.Abs(frame.Scale.Y));
            switch (graphic)
            {
                case Image image:
                    command.Kind = UiDrawKind.Image;
                    command.Shape = image.Sprite.Shape;
                    command.CornerRadius = image.Sprite.CornerRadius * pixelsPerUnit;
                    command.Fill = image.FillMethod;
                    command.FillAmount = image.FillMethod == FillMethod.None ? 1f : image.FillAmount;
                    command.FillOrigin = image.FillOrigin;
                    break;
                case Text text when !text.Characters.IsEmpty:
                    command.Kind = UiDrawKind.Text;
                    command.Text = text.Characters;
                    command.FontSize = Math.Max(1, (int)MathF.Round(text.FontSize * MathF.Abs(frame.Scale.Y)));
                    command.Alignment = text.Alignment;
                    command.ShrinkToFit = text.ShrinkToFit;
                    break;
                default:
                    return;
            }
            commands.Add(command);
        }

        /// <summary>A ring outside the graphic's rectangle, a ring's width away, rounded to match a rounded sprite.</summary>
        private void AddRing(Graphic graphic, in UiFrame frame, float alpha, FocusScope look)
        {
            var color = look.HighlightColor.WithAlpha(look.HighlightColor.A * alpha);
            if (color.A <= 0f)
                return;
            var pixelsPerUnit = MathF.Min(MathF.Abs(frame.Scale.X), MathF.Abs(frame.Scale.Y));
            var width = look.HighlightWidth * pixelsPerUnit;
            var reach = 2f * width;
            var rect = Normalised(frame.Pixels);
            var sprite = graphic is Image image ? image.Sprite : Sprite.Rectangle;
            commands.Add(new UiDrawCommand
            {
                Kind = UiDrawKind.Ring,
                X = rect.X - reach,
                Y = rect.Y - reach,
                Width = rect.Width + 2f * reach,
                Height = rect.Height + 2f * reach,
                Color = color,
                Shape = sprite.Shape,
                CornerRadius = sprite.Shape == SpriteShape.Rectangle ? 0f : sprite.CornerRadius * pixelsPerUnit + reach,
                LineWidth = width,
            });
        }

        /// <summary>A mirrored rectangle (negative scale) is drawn over the same pixels with a positive size.</summary>
        private static PixelRect Normalised(PixelRect r) => new(
            MathF.Min(r.X, r.XMax), MathF.Min(r.Y, r.YMax), MathF.Abs(r.Width), MathF.Abs(r.Height));
    }
}
