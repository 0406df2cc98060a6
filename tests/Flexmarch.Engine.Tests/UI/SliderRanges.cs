/*
 * Tests how a slider limits, rounds and reports its value, and how it follows the pointer. Make
 * builds a slider with a chosen range on the caller's fixture; a test then writes the value, the
 * range or the normalized value, or presses on the slider, and checks what comes out. Narrowing
 * the range can itself move the value and notify listeners, so the order of assignments matters.
 */
namespace Flexmarch.Engine.Tests.UI;

using Input = Flexmarch.Engine.Input;
using UI = Flexmarch.Engine.UI;

public class SliderRanges
{
    private static Slider Make(UiFixture f, float min, float max, bool whole = false)
    {
        var slider = UI.CreateSlider("Slider", f.Root, Color.Gray, Color.Green, Color.White);
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;
        return slider;
    }

    /// <summary>
    /// With whole numbers on, 12.6 lies past the end and gives 10. NaN compares false with both
    /// ends, so a plain clamp would let it through; it must end at the minimum.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, false, 0.4f, 0.4f)]
    [InlineData(0f, 1f, false, -3f, 0f)]
    [InlineData(0f, 1f, false, 7f, 1f)]
    [InlineData(-10f, 10f, true, 2.5f, 2f)]         // halves go to the even neighbour
    [InlineData(-10f, 10f, true, 3.5f, 4f)]
    [InlineData(-10f, 10f, true, 12.6f, 10f)]
    [InlineData(5f, 1f, false, 0f, 1f)]             // a range given the wrong way round still clamps between its ends
    [InlineData(5f, 1f, false, 9f, 5f)]
    [InlineData(0.2f, 0.8f, true, 0.7f, 0.7f)]      // no whole number inside: the value stays in range
    [InlineData(0f, 1f, false, float.NaN, 0f)]
    public void ValueIsKeptInsideTheRange(float min, float max, bool whole, float input, float expected)
    {
        var f = new UiFixture();
        var slider = Make(f, min, max, whole);
        slider.Value = input;
        Assert.Equal(expected, slider.Value, 4);
    }

    [Fact]
    public void ChangesAreReportedOnceAndRangeChangesMoveTheValue()
    {
        var f = new UiFixture();
        var slider = Make(f, 0f, 100f);
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);

        slider.Value = 80f;
        slider.Value = 80f;                 // unchanged: quiet
        slider.MaxValue = 50f;              // pulls the value down with it
        slider.SetValueWithoutNotify(10f);
        // The silent 10 is now below the range, so it is raised to 20 and this move is reported.
        // As 20 is the new minimum, the normalized value is 0.
        slider.MinValue = 20f;

        Assert.Equal(new[] { 80f, 50f, 20f }, seen);
        Assert.Equal(0f, slider.NormalizedValue);
    }

    [Fact]
    public void NormalizedValueMapsTheRangeAndAnEmptyRangeReadsZero()
    {
        var f = new UiFixture();
        var slider = Make(f, 10f, 20f);
        slider.NormalizedValue = 0.25f;
        Assert.Equal(12.5f, slider.Value, 4);
        // Both ends are now 10, so (value - min) / (max - min) would be 0 / 0; the normalized
        // value must read 0, not NaN.
        slider.MaxValue = 10f;
        Assert.Equal(10f, slider.Value);
        Assert.Equal(0f, slider.NormalizedValue);
    }

    [Fact]
    public void PressAndDragSetTheValueWhereThePointerIsAndMoveTheFill()
    {
        var f = new UiFixture();
        var slider = Make(f, 0f, 1f);
        slider.RectTransform.SizeDelta = new Vector2(600f + 28f * 2.2f, 80f);   // the handle area is then 600 wide
        f.Host.Frame();

        // The handle area runs from -300 to 300, so -150 is 150 / 600 = 0.25 and, below, 150 is
        // 450 / 600 = 0.75.
        f.Press(UiFixture.Px(-150f, 0f));                // a quarter of the way along
        Assert.Equal(0.25f, slider.Value, 2);
        f.Hold(UiFixture.Px(150f, 0f));                  // sliders follow at once, no drag threshold
        Assert.Equal(0.75f, slider.Value, 2);
        // This is window pixel 1440, beyond both the slider and the 1080 wide window; the held
        // slider still follows and stops at its maximum.
        f.Hold(UiFixture.Px(900f, 0f));
        f.ReleaseAt(UiFixture.Px(900f, 0f));
        Assert.Equal(1f, slider.Value);
        Assert.Equal(1f, slider.FillRect!.AnchorMax.X);

        slider.Value = 0.5f;
        Assert.Equal(0.5f, slider.FillRect.AnchorMax.X);
        Assert.Equal(0.5f, slider.HandleRect!.AnchorMin.X);
    }
}
