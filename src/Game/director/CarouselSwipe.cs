using System.Numerics;
using Minagiri.Platform.Input;
using Minagiri.Platform.UI;

namespace Minagiri;

// The front menu's swipe: a finger dragged sideways over the left part of the screen, where the
// carousel stands, slides the row with it and turns the carousel when it lifts. Lifting without a drag
// repeats the last swipe's direction (backwards when there was none).
public partial class camera
{
    const float SwipeSlide = 0.0007f;
    const float SwipeRegionWidthDivisor = 2.5f, SwipeRegionHeightDivisor = 3.2f;

    /// <summary>The tracked finger came down on a control (a carousel arrow), which handles it alone.</summary>
    bool swipeOnControl;

    void CarouselSwipe()
    {
        var input = Engine.Input;
        for (i = 0; i < input.touchCount; i++)
        {
            t = input.GetTouch(i);
            var at = new Vector3(t.position.X, t.position.Y, 0f);
            if (t.phase == TouchPhase.Began)
            {
                firstmouseposition = ftp = at;
                ftNo = i;
                swipeOnControl = Engine.GetSystem<UiSystem>()?.ControlAt(t.position) != null;
            }
            if (i != ftNo || (swipeOnControl && t.phase != TouchPhase.Ended)) continue;
            if (t.phase == TouchPhase.Moved && InSwipeRegion(at))
            {
                rotX = (firstmouseposition.X - at.X) * SwipeSlide;
                firstmouseposition = at;
                SlideCarousel(rotX);
            }
            if (t.phase != TouchPhase.Ended) continue;
            if (!swipeOnControl && InSwipeRegion(firstmouseposition)) SetCharaChoice(rotX > 0f ? 1 : -1);
            SetCarouselDepth(FP);
            firstmouseposition = ftp = Vector3.Zero;
            ftNo = 0;
            swipeOnControl = false;
        }
    }

    bool InSwipeRegion(Vector3 p) =>
        p.X < Engine.Screen.width / SwipeRegionWidthDivisor && p.Y > Engine.Screen.height / SwipeRegionHeightDivisor;

    void SlideCarousel(float dz)
    {
        for (int no = CarouselEntries.First; no <= CarouselEntries.LastSoldier; no++)
        {
            var model = CarouselEntries.At(no).Model(this);
            if (model != null) model.transform.position += new Vector3(0f, 0f, dz);
        }
    }

    void SetCarouselDepth(float depth)
    {
        for (int no = CarouselEntries.First; no <= CarouselEntries.LastSoldier; no++)
        {
            var model = CarouselEntries.At(no).Model(this);
            if (model == null) continue;
            var p = model.transform.position;
            model.transform.position = new Vector3(p.X, p.Y, depth);
        }
    }
}
