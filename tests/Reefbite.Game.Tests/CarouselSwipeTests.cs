/*
 * Drives the carousel one frame at a time with scripted pointer positions, then reads the page
 * shown, the dots and the offset of the row. The constructor first gives the data handler three
 * apps, then creates the MoreGames prefab and opens the slider, so tests begin on page 0 of 0 to
 * 2. Drag is the shared gesture: its list of x positions sets both the whole distance and the
 * movement of the last frame.
 */
namespace Reefbite.Game.Tests;

/// <summary>The more-games carousel on a 1080-pixel-wide screen, driven by the pointer: page choice, wrap and slide speed.</summary>
public sealed class CarouselSwipeTests : IDisposable
{
    private readonly TempFolder _data = new();
    private readonly HeadlessHost _host;
    private readonly SliderView_Morvane _carousel;
    /// <summary>
    /// Two separate objects, because the dots are compared by reference.
    /// </summary>
    private readonly Texture _checked = Texture.Solid(2, 2, Color.White), _unchecked = Texture.Solid(2, 2, Color.Black);

    public CarouselSwipeTests()
    {
        _host = new HeadlessHost(new HostOptions { DataFolder = _data.Path, ScreenWidth = 1080, ScreenHeight = 675 });
        _host.World.MakeCurrent();
        var records = new GameObject("Records").AddComponent<GameDataHandler>();
        _host.Step();  // the handler loads (or starts) its record when it starts
        // Set after the step above, or the handler's start would put its own record in place of
        // this one.
        records.GameData = new GameData { miniMoregames = ["com.a.one", "com.a.two", "com.a.three"], miniMoregamesVersion = 1 };
        GameObject.Instantiate(Assets.Load<Prefab>("MoreGames")!);
        _carousel = GameObject.Find("MoreGames")!.transform.Find("SliderMenuAd")!.gameObject.GetComponent<SliderView_Morvane>()!;
        _carousel.CheckedImage = _checked;
        _carousel.UnCheckedImage = _unchecked;
        SliderMenuAdHandler.Instance!.ShowMenuAdSlider();
        _host.Step(2);
    }

    public void Dispose()
    {
        _host.Dispose();
        _data.Dispose();
    }

    /// <summary>Presses at the first x, moves through the others one frame each, releases at the last.</summary>
    private void Drag(params float[] xs)
    {
        _host.PointerDown(xs[0], 300);
        _host.Step();
        foreach (float x in xs.Skip(1))
        {
            _host.PointerMove(x, 300);
            _host.Step();
        }
        // The release adds no movement, so repeating the last x in the list makes a finger that
        // was still when lifted.
        _host.PointerUp(xs[^1], 300);
        _host.Step();
    }

    /// <summary>
    /// When the last frame moved, its direction decides, even against the drag: 400 to 401 means
    /// previous. When it did not, the whole drag must pass a quarter of the 1080-pixel width, 270,
    /// so 300 turns the page and 250 does not.
    /// </summary>
    public static TheoryData<string, float[], int> Swipes => new()
    {
        { "last frame 1 px right: previous, wrapping to the last", [500, 400, 401], 2 },
        { "last frame left: next", [500, 600, 590], 1 },
        { "300 px left, still in the last frame: next (more than a quarter)", [600, 300, 300], 1 },
        { "250 px left, still in the last frame: the same page", [600, 350, 350], 0 },
        { "300 px right, still in the last frame: previous", [300, 600, 600], 2 },
    };

    [Theory, MemberData(nameof(Swipes))]
    public void A_release_chooses_the_page_by_the_last_movement_or_else_by_the_whole_drag(string why, float[] xs, int page)
    {
        Drag(xs);
        Assert.True(page == _carousel.ShowingItem, why);
        var dots = SliderMenuAdHandler.Instance!.Dots;
        Assert.Same(_checked, dots[page].sprite);
        Assert.All(dots.Where((_, i) => i != page), dot => Assert.Same(_unchecked, dot.sprite));
    }

    /// <summary>
    /// A flick of 400 is cut to 100, one of 10 is raised to 50, and 60 is in range and stays.
    /// </summary>
    [Theory]
    [InlineData(400f, 100f)]
    [InlineData(10f, 50f)]
    [InlineData(60f, 60f)]
    public void The_row_slides_at_the_flicks_speed_within_50_to_100_units_a_frame(float flick, float speed)
    {
        var content = _carousel.Content!;
        // A single move in a single frame makes the distance equal to the speed per frame.
        Drag(700, 700 - flick);
        Assert.Equal(1, _carousel.ShowingItem);
        float afterRelease = content.anchoredPosition.X;
        _host.Step();
        // The row moves left towards the next page, so X falls and the earlier value comes first
        // in the subtraction.
        Assert.Equal(speed, afterRelease - content.anchoredPosition.X, 3);
    }

    [Fact]
    public void Arrows_wrap_and_other_texts_do_nothing()
    {
        _carousel.Arrow("Left");
        Assert.Equal(2, _carousel.ShowingItem);
        _carousel.Arrow("Right");
        Assert.Equal(0, _carousel.ShowingItem);
        // The text is matched with its case, so "left" leaves the page alone.
        _carousel.Arrow("left");
        Assert.Equal(0, _carousel.ShowingItem);
        Assert.Equal(3, _carousel.childCount);
        // Each page is 1280 units wide, which makes 3840 for three.
        Assert.Equal(3 * 1280f, _carousel.Content!.sizeDelta.X);
    }

    [Fact]
    public void With_more_pages_than_dots_the_extra_apps_get_no_page()
    {
        // Nine apps must outnumber the prefab's dots for the limit to show.
        GameDataHandler.Instance!.GameData!.miniMoregames = Enumerable.Range(0, 9).Select(i => "com.b.app" + i).ToList();
        var second = new GameObject("Second").AddComponent<SliderView_Morvane>();
        second.Content = _carousel.Content;
        second.ItemPrefab = _carousel.ItemPrefab;
        // The second view builds its pages when it starts in this step, so its content and item
        // prefab are set before.
        _host.Step();
        Assert.Equal(SliderMenuAdHandler.Instance!.Dots.Count, second.childCount);
    }
}
