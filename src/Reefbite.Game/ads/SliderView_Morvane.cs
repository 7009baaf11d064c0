using System.Collections;

namespace Reefbite.Game;

/// <summary>
/// The full-screen more-games carousel: one page a cached app that is not installed, side by side in
/// <see cref="Content"/>, each one reference width wide. A swipe or an arrow chooses the page; the row then
/// slides to it at the swipe's speed (50 to 100 canvas units a frame) and the dots show which page is shown
/// (by their two sprites, or, while the scene gives none, by a bright dot among faint ones).
/// Pages are built once, the first time the carousel is shown.
/// </summary>
public sealed class SliderView_Morvane : Behaviour
{
    public static SliderView_Morvane? Instance;

    public RectTransform? Content;
    public GameObject? ScrollView;
    public Prefab? ItemPrefab;
    public CanvasScaler? CanvasScaler;
    public List<GameObject> items = new();
    public int childCount;
    public int ShowingItem;
    public bool isDragging;
    public Vector3 delta;
    public Texture? CheckedImage;
    public Texture? UnCheckedImage;

    private Vector3 lastPos;
    private Vector3 firstPos;
    private int PreviousItem;

    public SliderView_Morvane()
    {
        childCount = 3;
        delta = Vector3.Zero;
        PreviousItem = -1;
    }

    private float PageWidth => CanvasScaler.Exists() ? CanvasScaler.referenceResolution.X : 1280f;

    protected override void OnCreate() => Instance = this;
    protected override void OnDestroy() => Published.Clear(ref Instance, this);

    protected override void OnEnable() => delta.X = 100f;

    protected override void OnStart() => BuildPages();

    protected override void OnFrame()
    {
        Swipe();
        if (!isDragging && Content.Exists())
        {
            float x = Maths.MoveTowards(Content.anchoredPosition.X, -(PageWidth * ShowingItem), MathF.Abs(delta.X));
            Content.anchoredPosition = new Vector2(x, 0f);
        }
        if (ShowingItem != PreviousItem) ShowDots();
    }

    public void Arrow(string arrowType)
    {
        if (arrowType == "Left") PreviousPage();
        else if (arrowType == "Right") NextPage();
    }

    public void SnapTo(RectTransform target)
    {
        if (!Content.Exists() || !ScrollView.Exists() || !target.Exists()) return;
        Vector3 p = ScrollView.transform.InverseTransformPoint(Content.transform.position);
        Vector3 q = ScrollView.transform.InverseTransformPoint(target.transform.position);
        Content.anchoredPosition = new Vector2(p.X - q.X - Screen.width / 2, 0f);
    }

    private void Swipe()
    {
        var pointer = new Vector3(Input.mousePosition, 0f);
        if (Input.GetMouseButtonDown(0))
        {
            lastPos = firstPos = pointer;
            isDragging = true;
        }
        if (Input.GetMouseButton(0))
        {
            delta = pointer - lastPos;
            Log.Info("delta X : " + delta.X);
            Log.Info("delta Y : " + delta.Y);
            lastPos = pointer;
        }
        // Only a release of a press the carousel saw is a swipe: the tap that opened it is not.
        if (Input.GetMouseButtonUp(0) && isDragging) Release(pointer);
    }

    private void Release(Vector3 pointer)
    {
        if (delta.X > 0) PreviousPage();
        else if (delta.X < 0) NextPage();
        else
        {
            float moved = pointer.X - firstPos.X;
            int quarter = Screen.width / 4;
            if (moved > 0 && MathF.Abs(moved) > quarter) PreviousPage();
            else if (moved < 0 && MathF.Abs(moved) > quarter) NextPage();
            delta.X = 50f;
        }
        if (MathF.Abs(delta.X) < 30f) delta.X = 50f;
        else if (MathF.Abs(delta.X) > 100f) delta.X = 100f;
        isDragging = false;
    }

    // Both wrap around; with no pages there is nothing to move to.
    private void PreviousPage()
    {
        if (childCount > 0) ShowingItem = ShowingItem - 1 < 0 ? childCount - 1 : ShowingItem - 1;
    }

    private void NextPage()
    {
        if (childCount > 0) ShowingItem = ShowingItem + 1 >= childCount ? 0 : ShowingItem + 1;
    }

    private void ShowDots()
    {
        PreviousItem = ShowingItem;
        var handler = SliderMenuAdHandler.Instance;
        if (!handler.Exists()) return;
        for (int i = 0; i < handler.Dots.Count; i++)
        {
            var dot = handler.Dots[i];
            if (!dot.Exists()) continue;
            if (!CheckedImage.Exists() && !UnCheckedImage.Exists()) dot.color = dot.color.WithAlpha(i == ShowingItem ? 1f : 0.35f);
            else dot.sprite = i == ShowingItem ? CheckedImage : UnCheckedImage;
        }
    }

    // One page a cached app that is not installed; a page without a dot of its own is left out.
    private void BuildPages()
    {
        var games = SliderMenuAdHandler.CachedGames ?? new List<string>();
        var dots = SliderMenuAdHandler.Instance.Exists() ? SliderMenuAdHandler.Instance.Dots : new List<Image>();
        for (int i = 0; i < games.Count && ItemPrefab.Exists() && Content.Exists(); i++)
        {
            if (SliderMenuAdHandler.IsInstalled(games[i])) continue;
            if (items.Count >= dots.Count) break;
            items.Add(BuildPage(i, items.Count));
            if (dots[items.Count - 1].Exists()) dots[items.Count - 1].gameObject.SetActive(true);
        }
        childCount = items.Count;
        if (Content.Exists()) Content.sizeDelta = new Vector2(PageWidth * childCount, 0f);
        if (ShowingItem >= childCount) ShowingItem = 0;
    }

    private GameObject BuildPage(int fileIndex, int position)
    {
        var page = ItemPrefab!.Instantiate(null, null, Content!.transform);
        page.transform.localScale = Vector3.One;
        var item = page.GetComponent<SliderView_Item_morvane>();
        if (item != null) item.MainView = ScrollView;
        if (page.GetComponent<RectTransform>() is { } rect)
        {
            rect.anchorMin = new Vector2(0f, 0f);
            rect.anchorMax = new Vector2(0f, 1f);
            rect.pivot = new Vector2(0f, 0.5f);
            rect.sizeDelta = new Vector2(PageWidth, 0f);
            rect.anchoredPosition = new Vector2(PageWidth * position, 0f);
        }
        StartRoutine(LoadBanner(page, fileIndex));
        return page;
    }

    private static IEnumerator LoadBanner(GameObject page, int fileIndex)
    {
        var request = WebRequest.GetTexture(SliderMenuAdHandler.LocalFile(DownloadMiniGamesTask.BannerFile(fileIndex)));
        yield return request;
        var image = page.Exists() ? page.GetComponentInChildren<Image>(includeInactive: true) : null;
        if (request.Error == null && request.Texture != null && image != null) image.sprite = request.Texture;
        request.Dispose();
    }
}
