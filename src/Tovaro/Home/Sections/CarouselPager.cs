using Stage.Input;

namespace Tovaro.Home.Sections;

/// <summary>The carousel's pager, which also logs a long swipe.</summary>
internal sealed class CarouselPager : Pager, IDragHandler
{
    private const float LongSwipe = 480;

    void IDragHandler.OnEndDrag(PointerEvent pointer)
    {
        if (Math.Abs(pointer.Position.X - pointer.PressPosition.X) > LongSwipe)
        {
            Log.Info("SWAP PAGE");
        }

        OnEndDrag(pointer);
    }
}
