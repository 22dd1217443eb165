using System.Numerics;
using SkiaSharp;
using Stage.Controls;
using Stage.Drawing;
using Stage.Layout;
using Stage.Objects;
using Stage.Text;
using Storefront.Theme;

namespace Storefront.Widgets;

/// <summary>Adjustments that are chained onto what <see cref="Views"/> builds.</summary>
public static class Modifiers
{
    extension(StageObject view)
    {
        public StageObject Width(float width)
        {
            view.GetOrAdd<LayoutItem>().Width = width;
            view.Rect.Width = width;
            return view;
        }

        public StageObject Height(float height)
        {
            view.GetOrAdd<LayoutItem>().Height = height;
            view.Rect.Height = height;
            return view;
        }

        public StageObject Size(float width, float height) => view.Width(width).Height(height);

        public StageObject Grow(float share = 1) => view.Set(view.GetOrAdd<LayoutItem>(), item => item.Grow = share);

        public StageObject Padding(Insets padding) => view.Set<LayoutGroup>(group => group.Padding = padding);

        public StageObject Padding(float all) => view.Padding(new Insets(all));

        public StageObject Padding(float horizontal, float vertical) => view.Padding(new Insets(horizontal, vertical));

        public StageObject Spacing(float spacing)
        {
            view.Get<RowLayout>()?.Spacing = spacing;
            view.Get<ColumnLayout>()?.Spacing = spacing;
            view.Get<GridLayout>()?.Spacing = new Vector2(spacing);
            return view;
        }

        public StageObject Aligned(Alignment alignment) => view.Set<LayoutGroup>(group => group.Alignment = alignment);

        public StageObject Filled(SKColor color, float? radius = null) =>
            view.Set(view.GetOrAdd<Shape>(), shape => (shape.Color, shape.CornerRadius) = (color, radius ?? shape.CornerRadius));

        public StageObject Rounded(float radius)
        {
            view.Get<Shape>()?.CornerRadius = radius;
            view.Get<Image>()?.CornerRadius = radius;
            return view;
        }

        public StageObject Bordered(SKColor color) =>
            view.Set<Shape>(shape => (shape.BorderColor, shape.BorderWidth) = (color, Sizes.Hairline));

        public StageObject Clipped(float radius) => view.With(new Mask { CornerRadius = radius });

        /// <summary>
        /// Lays a popup over the whole screen, bars included, so that it dims all of it and takes every click beside its
        /// box. It stays in its panel's tree, and so still goes when the panel goes.
        /// </summary>
        public StageObject OverWholeScreen() =>
            view.With(new Canvas { CoversScreen = true, OverrideSorting = true, SortingOrder = Views.PopupLayer });

        /// <summary>Leaves the parent's layout and fills the parent, less the margins.</summary>
        public StageObject Stretched(float left = 0, float top = 0, float right = 0, float bottom = 0)
        {
            view.GetOrAdd<LayoutItem>().Ignored = true;
            view.Rect.Stretch(left, top, right, bottom);
            return view;
        }

        /// <summary>
        /// Leaves the parent's layout and sits inwards of one of its corners or edges, as large as its content unless it was
        /// given a size first.
        /// </summary>
        public StageObject Pinned(Alignment alignment, float x = 0, float y = 0)
        {
            var item = view.GetOrAdd<LayoutItem>();
            var anchor = AnchorOf(alignment);
            item.Ignored = true;
            view.Rect.Pin(anchor, new Vector2(anchor.X == 1 ? -x : x, anchor.Y == 1 ? -y : y), view.Rect.ExtraSize);
            return view.With(new SizeFitter { Horizontal = item.Width is null, Vertical = item.Height is null });
        }

        /// <summary>Leaves the parent's layout and spans it from side to side, with a margin all round.</summary>
        public StageObject PinnedAcross(Alignment alignment, float margin = 0)
        {
            view.Pinned(alignment, 0, AnchorOf(alignment).Y == 0.5f ? 0 : margin);
            view.Require<SizeFitter>().Horizontal = false;
            var rect = view.Rect;
            rect.AnchorMin = rect.AnchorMin with { X = 0 };
            rect.AnchorMax = rect.AnchorMax with { X = 1 };
            rect.ExtraSize = rect.ExtraSize with { X = -2 * margin };
            return view;
        }

        /// <summary>Lets a text run over several lines; 0 for as many as it needs.</summary>
        public StageObject Wrapped(int maxLines = 0) => view.Set<Label>(label =>
        {
            (label.Wrap, label.MaxLines) = (true, maxLines);
            label.Overflow = maxLines == 0 ? TextOverflow.Overflow : TextOverflow.Ellipsis;
        });

        public StageObject Centered() => view.Set<Label>(label => label.Alignment = Alignment.Center);

        public StageObject Tinted(SKColor color) => view.Set<Graphic>(graphic => graphic.Color = color);

        /// <summary>Makes any card, row or picture a button.</summary>
        public StageObject Clickable() =>
            ControlLook.Attach(view.Get<Graphic>() is null ? view.Filled(SKColors.Transparent, Radius.M) : view, new Button());

        /// <summary>Renames a button's caption.</summary>
        public StageObject CaptionNamed(string name) => view.Set(view.Child(Views.CaptionName), caption => caption.Name = name);

        /// <summary>Shrinks a button to a pill that fits on a card.</summary>
        public StageObject Small()
        {
            foreach (var label in view.GetAllInChildren<Label>(includeInactive: true))
            {
                label.FontSize = TextStyle.Badge.Size;
            }

            view.Find(Views.IconName)?.Size(Sizes.SmallIcon, Sizes.SmallIcon);
            return view.Height(Sizes.SmallControl).Padding(Space.M, 0).Rounded(Radius.Pill);
        }

        public StageObject Masked() => view.Set<InputField>(field => field.Masked = true);

        /// <summary>Adjusts the content of a list.</summary>
        public StageObject Content(Action<StageObject> adjust) => view.Set<ScrollView>(list => adjust(list.Content!));

        private StageObject Set<T>(Action<T> change)
            where T : class => view.Set(view.Require<T>(), change);

        private StageObject Set<T>(T part, Action<T> change)
        {
            change(part);
            return view;
        }
    }

    private static Vector2 AnchorOf(Alignment alignment) => new((int)alignment % 3 / 2f, 1 - ((int)alignment / 3 / 2f));
}
