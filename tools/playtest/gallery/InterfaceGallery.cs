/*
 * Builds the scene in two stages. Build makes the root, and LayOut puts both pages and their
 * controls under it, while work that must wait for awake objects is stored in the delegates
 * startRow and fillThumbnails. OnFirstFrame then moves the first page into view, starts the
 * routine that runs fillThumbnails once setup is finished, and runs startRow. From there control
 * comes from taps: the callbacks report through the shared status label, which lies outside both
 * pages and so outlasts a change between them.
 */
using GameEnum;
using Halden;
using Theme;
using static Lumivane.Playtest.Gallery.GalleryKit;
using static Theme.Kit;
using Attribute = GameEnum.Attribute;

namespace Lumivane.Playtest.Gallery;

/// <summary>
/// The game's interface framework at work: stacked popups, a button and a check, thumbnails of each kind with a detail popup on a
/// long press, a change between two displays through black, and an endless row with its dots.
/// </summary>
sealed class InterfaceGallery : Component
{
    Label status = null!;
    Page first = null!;
    Page second = null!;
    /// <summary>
    /// Set by MakeRow and run from two places: OnFirstFrame, and the first page's Entered.
    /// </summary>
    Action? startRow;
    /// <summary>
    /// A chain of one call per thumbnail, added in MakeThumbnails and run together by
    /// FillThumbnails. It stays null if no thumbnail is made, hence the null check there.
    /// </summary>
    Action? fillThumbnails;

    [Scene("InterfaceGallery")]
    public static void Build()
    {
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        // The values are thrown away; these properties are read for the effect of reading them.
        // FillThumbnails later polls the same SetupHelper instance.
        _ = ScreenManager.Instance;
        _ = InputManager.Instance;
        _ = Brix.SetupHelper.Instance;
        root.Owner.Add<InterfaceGallery>().LayOut();
    }

    void LayOut()
    {
        Put(Make("Backdrop", new ColorBlock { Color = Palette.Hall, Width = Places.ScreenWidth, Height = Places.ScreenHeight }), Owner);
        first = MakePage("Lanterns", Palette.Night);
        second = MakePage("Belfry", Palette.Dusk);

        GameButton(ButtonStyle.Secondary, "Open popup", first.Owner, 0, 420, OpenPopup);
        GameButton(ButtonStyle.Primary, "To the belfry", first.Owner, 0, 330, () =>
            ZunaDisplayChanger.SwitchBlack(first, second, null, null, () => status.Text = "Arrived at the belfry"));
        GameButton(ButtonStyle.Cancel, "Back", second.Owner, 0, 330, () =>
            ZunaDisplayChanger.SwitchBlack(second, first, null, null, () => status.Text = "Back with the lanterns"));
        MakeCheck(first.Owner);
        MakeThumbnails(first.Owner);
        MakeRow(first.Owner);
        // The callbacks made above read this field when they run, not when they are built, so it
        // can be assigned last as long as none of them runs during LayOut.
        status = Put(Text(TextStyle.Name, "Ready", width: 600, align: TextAlign.Centre, name: "Status").At(0, -520), Owner);
    }

    // The scene is built asleep, and a display parks itself off the screen when it wakes.
    protected override void OnFirstFrame()
    {
        // The second page is not moved here; within this class it is brought in by SwitchBlack
        // alone.
        first.GetDisplayAnchor().RelativeOffset = Vector2.Zero;
        StartRoutine(FillThumbnails());
        startRow?.Invoke();
    }

    IEnumerator FillThumbnails()
    {
        // Looks once a frame and has no time limit: while the flag stays false, the thumbnails
        // stay unfilled and the rest of the gallery goes on working.
        while (!Brix.SetupHelper.Instance.IsAutoUpdateFinished)
            yield return null;
        fillThumbnails?.Invoke();
    }

    void GameButton(ButtonStyle style, string text, SceneObject parent, float x, float y, Action onClick)
    {
        // The object is named after its text with the spaces taken out, so "Open popup" becomes
        // "Openpopup". Changing a button's text therefore changes the name it can be found by.
        var sprite = Put(Button(style, ButtonSize.Normal, text, width: 300, name: text.Replace(" ", "")).At(x, y), parent);
        var button = sprite.Owner.Add<ZunaButtonBase>();
        // The text is written before onClick runs, so that the action can replace it. "To the
        // belfry" stands in the status until the switch calls back with "Arrived at the belfry".
        button.onClick = () =>
        {
            status.Text = text;
            onClick();
        };
    }

    Page MakePage(string name, Color tint)
    {
        // The component is added to the tinted block's own object, so whatever is put under
        // page.Owner belongs to the page and moves with it.
        var page = Put(Make(name, new ColorBlock { Color = tint, Width = Places.ScreenWidth, Height = Places.ScreenHeight - 120 }), Owner);
        Put(Text(TextStyle.Banner, name, name: "Heading").At(0, 490), page.Owner);
        return page.Owner.Add<Page>();
    }

    void OpenPopup()
    {
        // Counted before the new window is made, so the first popup sees 0 and asks about the oil.
        // Its OK button calls OpenPopup again without closing it, and the second popup, counting
        // the first, gets the other texts and an OK that closes.
        int depth = ZunaWindowManager.Count;
        // Each call has its own window variable, so the buttons of stacked popups close the popup
        // they belong to.
        var window = ZunaCommonWindowBase.CreateCommonWindow(Owner);
        window.SetTitle<ZunaCommonWindowBase>(depth == 0 ? "Out of oil" : "Are you sure?")
            .SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_S)
            .SetMessage<ZunaCommonWindowBase>(depth == 0 ? "Refill the lanterns of the square with lamp oil?" : "The oil of tonight will be spent.")
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, () =>
            {
                status.Text = "Cancelled";
                window.Close();
            })
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_OK, depth == 0 ? OpenPopup : () =>
            {
                // Closes the upper popup alone; the one beneath it is still open and has to be
                // cancelled by itself.
                status.Text = "Refilled";
                window.Close();
            })
            .Open();
    }

    void MakeCheck(SceneObject parent)
    {
        // The hit box and the check sit on this 300 by 60 holder, not on the mark, so the caption
        // takes taps as well.
        var holder = Put(Box(300, 60, "Check").At(0, 250), parent);
        var mark = Put(Image(SpriteNames.CheckOff, 44, 44, "Mark").At(-100, 0), holder.Owner);
        var caption = Put(Text(TextStyle.Outlined(22), "Music", name: "Caption").Pivoted(Pivot.Left).At(-60, 0), holder.Owner);
        holder.Owner.Add<HitBox>();
        var check = holder.Owner.Attach(new CheckButtonBase { button = mark, text = caption });
        check.callback = (_, on) => status.Text = on ? "Music on" : "Music off";
    }

    // Pictures load only on awake objects and through the delivery client, so the thumbnails are filled once both are ready.
    void MakeThumbnails(SceneObject parent)
    {
        var row = Put(Box(600, 140, "Thumbnails").At(0, 110), parent);
        // The order counts: the index sets a thumbnail's place in the row and, further down,
        // whether it gets a background (1 and 2, the luna and the stamina).
        var kinds = new Action<ZunaThumbnailController>[]
        {
            thumb => thumb.UpdateCardByAssetName("img_card_miy-1_s", 3, WeaponType.LANCE, Attribute.BLUE, 28),
            thumb =>
            {
                thumb.ActiveDetailWindow(true);
                thumb.UpdateLuna();
            },
            thumb => thumb.UpdateStamina(12),
            thumb => thumb.UpdateAbility(AbilityEffectType.ATTACK, AbilityRarity.SR, WeaponType.SWORD, AbilityEffectValueType.RATE, 12, true),
            thumb => thumb.UpdateSkillByAssetName("img_skill_attack"),
        };
        for (int i = 0; i < kinds.Length; i++)
        {
            var thumb = ZunaThumbnailController.Create(row.Owner, 104);
            thumb.Owner.Name = $"Thumb{i}";
            // Five thumbnails stand at -240, -120, 0, 120 and 240. At a size of 104 that leaves a
            // gap of 16; a sixth would put the row off centre.
            thumb.localPosition = new Vector3(-240 + 120 * i, 0, 0);
            thumb.ActiveBackground(i == 1 || i == 2);
            thumb.SetDepth(2);
            // Copied to a variable of this turn of the loop because the closure runs much later.
            // Reading kinds[i] inside it would find i at 5, past the end of the array.
            var fill = kinds[i];
            fillThumbnails += () => fill(thumb);
        }
    }

    void MakeRow(SceneObject parent)
    {
        var holder = Put(Box(600, 200, "Row").At(0, -170), parent);
        var view = new SceneObject("View", holder.Placement) { Layer = InterfaceRoot.DefaultLayer }
            .Attach(new ScrollView { Axis = Axis.Horizontal, StaysInBounds = false, ContentPivot = Pivot.Centre });
        // The clip width, the grid's CellWidth and the scroll's _cellSize are all 560, so that one
        // cell fills the view at a time. Change them together.
        view.Panel.ClipTo(560, 200);
        var grid = new SceneObject("Grid", view.Placement) { Layer = InterfaceRoot.DefaultLayer }
            .Attach(new Grid { Axis = Axis.Horizontal, CellWidth = 560, Pivot = Pivot.Centre });
        grid.Owner.Add<ChildCentring>();
        var scroll = holder.Owner.Attach(new ZunaInfiniteScroll { _cellSize = 560, _autoScrollTime = 3 });

        var cell = Put(Panel(Surface.Night, 540, 180, "Banner"), holder.Owner);
        cell.Holding(Text(TextStyle.Feature, "", width: 480, align: TextAlign.Centre, name: "Caption"));
        cell.Owner.Add<HitBox>();
        // The cell is a pattern handed to CreateCells; it is switched off so that it does not show
        // as a banner itself. The dot below is treated the same way.
        cell.Owner.Active = false;
        var dots = Put(Box(100, 20, "Dots").At(0, -120), holder.Owner).Owner.Attach(new ZunaUICarousel
        {
            _carouselPrefab = Put(Image(SpriteNames.DotLit, 14, 14, "Dot"), holder.Owner),
        });
        dots._carouselPrefab.Owner.Active = false;
        string[] names = ["Lantern festival", "Belfry repairs", "Night market"];
        void Show(AbstInfiniteScroll<Component>.ScrollCellParam param) =>
            param.component.Owner.GetInChildren<Label>()!.Text = names[param.index];
        // The cells exist before the callbacks are set and the dots are counted, and the automatic
        // scroll starts last, when everything it moves is in place. Show looks up names by
        // param.index, so CreateCells must be given the length of that same array.
        startRow = () =>
        {
            scroll.CreateCells(names.Length, cell, Show);
            scroll.onMoveEndCell = Show;
            scroll.onChangeCenter = param => dots.MoveIndex(param.index);
            dots.Init(names.Length, 0);
            scroll.StartAutoScroll();
        };
        first.Entered = startRow;
    }

    /// <summary>A display that switches its content on when it is entered.</summary>
    sealed class Page : DisplayBase
    {
        /// <summary>
        /// Stays null on the second page, which has nothing to start.
        /// </summary>
        public Action? Entered;

        protected override void OnEnableStart()
        {
            // The content goes on first, so that Entered works with active objects.
            SetActive(true);
            Entered?.Invoke();
        }
    }
}
