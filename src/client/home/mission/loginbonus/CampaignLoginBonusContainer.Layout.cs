using Theme;
using static Theme.Kit;

namespace Home.Loginbonus;

public sealed partial class CampaignLoginBonusContainer
{
    const int CardWidth = 600;
    const int MaxFaces = 3;
    const float BodyLength = 5.4f;

    /// <summary>When the light kindles; it fades as the stamp comes down, at the skip's mark.</summary>
    const float LightAt = 1.0f;

    /// <summary>The four calendars, one for each campaign length, over each other in the middle of the screen.</summary>
    internal static CampaignLoginBonusContainer Build(LoginbonusDisplay display)
    {
        var box = Box(Places.ScreenWidth, Places.ScreenHeight, "CampaignLoginBonusContainer");
        var c = box.Owner.Add<CampaignLoginBonusContainer>();
        c._loginDisplay = display;
        c._day7Animation = Calendar(box, 7, 4, 124, 150);
        c._day10Animation = Calendar(box, 10, 5, 104, 130);
        c._day14Animation = Calendar(box, 14, 5, 104, 112);
        c._day20Animation = Calendar(box, 20, 5, 104, 100);
        return c;
    }

    /// <summary>
    /// One calendar: the campaign's logo, its key visual or card faces, the days in rows of slots, the last day's message framed by
    /// two ornaments and the notice. Its states, one for each number of faces, light today at one second and stamp it at the skip's mark.
    /// </summary>
    static CampaignLoginBonusAnimatorController Calendar(Widget parent, int days, int columns, int slotWidth, int slotHeight)
    {
        int rows = (days + columns - 1) / columns;
        int pitchX = slotWidth + 8, pitchY = slotHeight + 8;
        int gridHeight = rows * pitchY;
        int height = 520 + gridHeight;
        var holder = Box(CardWidth, height, $"Day{days}");
        var body = Panel(Surface.Paper, CardWidth, height, "Body");
        body.Depth = LoginbonusDisplay.CardDepth;
        var calendar = holder.Owner.Add<CampaignLoginBonusAnimatorController>();
        float top = height / 2f;

        var logo = calendar._logo = Make("Logo", new Picture { Width = 440, Height = 110 });
        var keyVisual = Make("KeyVisual", new Picture { Width = 260, Height = 190 });
        calendar._keyVisual = keyVisual.Owner.Add<TextureAssetLoader>();
        var faces = Box(CardWidth - 40, 190, "Faces");
        for (int i = 0; i < MaxFaces; i++)
        {
            var face = Make($"Face{i}", new Picture { Width = 130, Height = 130 });
            calendar._charaTextures.Add(face.Owner.Add<TextureAssetLoader>());
            faces.Holding(face.At((i - 1) * CampaignLoginBonusAnimatorController.FacePitch, 0));
        }
        var dayCaption = Text(TextStyle.Heading, Localize.Get("loginbonus.campaign.day"), 200, align: TextAlign.Right, name: "DayCaption");
        calendar._dayLabel = Text(TextStyle.Feature.WithColor(Palette.Navy), "1", name: "DayValue");
        body.Holding(logo.At(0, top - 70), faces.At(0, top - 230), keyVisual.At(0, top - 230),
            dayCaption.At(-40, top - 350), calendar._dayLabel.At(90, top - 348), Divider(CardWidth - 80).At(0, top - 380));

        var grid = Box(columns * pitchX, gridHeight, "Days");
        var thumbnails = grid.Owner.Add<LoginbonusThumbnailManager>();
        for (int i = 0; i < days; i++)
        {
            int row = i / columns, inRow = Math.Min(columns, days - row * columns);
            float x = (i % columns - (inRow - 1) / 2f) * pitchX, y = gridHeight / 2f - pitchY / 2f - row * pitchY;
            var cell = Cell(slotWidth, slotHeight, lit: i == days - 1, name: $"Slot{i + 1}");
            cell.Depth = LoginbonusDisplay.SlotDepth;
            var caption = Text(TextStyle.Caption.WithColor(Palette.Navy), Localize.Get("loginbonus.card.slot", i + 1),
                slotWidth - 12, align: TextAlign.Centre, name: "Caption");
            var reward = Box(ZunaThumbnailController.DEFAULT_SIZE, ZunaThumbnailController.DEFAULT_SIZE, "Reward");
            reward.Placement.LocalScale = new Vector3((Math.Min(slotWidth, slotHeight - 44) - 14) / (float)ZunaThumbnailController.DEFAULT_SIZE);
            var received = ReceivedStamp($"Received{i + 1}", slotHeight * 0.5f);
            // The reward and its stamp lie on the grid itself, so that today's light and stamp find their place beside them.
            grid.Holding(cell.At(x, y).Holding(caption.At(0, slotHeight / 2f - 22)), reward.At(x, y - 18), received.At(x, y - 18));
            thumbnails._rewardWigets.Add(reward);
            thumbnails._receivedStamp.Add(received.Owner);
        }
        float gridY = top - 400 - gridHeight / 2f;
        body.Holding(grid.At(0, gridY));
        calendar._thumbnailManager = thumbnails;
        calendar._thmbnailSize = ZunaThumbnailController.DEFAULT_SIZE;

        // The skeletons are drawn for the week's slots; a calendar of smaller slots shows them smaller.
        var light = LoginbonusDisplay.Figure(CampaignLoginBonusAnimatorController.LIGHT_SPINE_PATH, "Light");
        light.Depth = LoginbonusDisplay.ThumbnailDepth + 5;
        light.Placement.LocalScale = new Vector3((slotWidth + 60) / 190f);
        calendar._lightAnim = light;
        var stamp = LoginbonusDisplay.Figure(CampaignLoginBonusAnimatorController.STAMP_SPINE_PATH, "TodayStamp");
        stamp.Depth = LoginbonusDisplay.ThumbnailDepth + 10;
        stamp.Placement.LocalScale = new Vector3(slotHeight * 0.6f / 84f);
        calendar._stampAnim = stamp;
        grid.Holding(light, stamp);

        var message = Box(CardWidth - 60, 64, "LastReward");
        var labels = message.Owner.Add<LoginRewardLabelController>();
        labels._ui2_2 = Text(TextStyle.Section.WithColor(Palette.Navy), width: (int)LoginRewardLabelController.BASE_WIDTH + 120, align: TextAlign.Centre, name: "Text");
        labels._ui2_2_2 = Text(TextStyle.Note, width: CardWidth - 80, align: TextAlign.Centre, name: "Shadow");
        labels._ui2_2.Fit = TextFit.Shrink;
        labels._ui2_1 = Ornament("Left", false, 14);
        labels._ui2_3 = Ornament("Right", true, 14);
        labels._ui2_1_2 = Ornament("LeftFar", false, 34);
        labels._ui2_3_2 = Ornament("RightFar", true, 34);
        labels._ui2_2_2.Owner.Active = false;
        message.Holding(labels._ui2_2.At(0, 0), labels._ui2_2_2.At(0, -30), labels._ui2_1, labels._ui2_3, labels._ui2_1_2, labels._ui2_3_2);
        calendar._LoginRewardLabelController = labels;
        calendar._rewardLabel = labels._ui2_2;
        calendar._rewardLabel2 = labels._ui2_2_2;
        calendar._noticeTxt = Text(TextStyle.Note, width: CardWidth - 80, lines: 2, align: TextAlign.Centre, name: "Notice");
        // The reward line keeps close under the grid, so that the notice's two lines below it stay clear of it.
        body.Holding(message.At(0, gridY - gridHeight / 2f - 34), calendar._noticeTxt.At(0, -top + 40));

        holder.Holding(body);
        parent.Holding(holder);
        calendar._animator = holder.Owner.Add<Animator>();
        calendar._animator.Graph = Graph(days);
        return calendar;
    }

    /// <summary>A state for each number of faces: the card settles in, the face slots come up when there is any, and the two events.</summary>
    static AnimatorGraph Graph(int days)
    {
        var states = new List<AnimatorState> { new("Idle") };
        for (int k = 0; k <= MaxFaces; k++)
        {
            var tracks = new List<ClipTrack>
            {
                ClipTrack.Of("Body", Keyed.Scale, KeyBlend.Eased, (0, new Vector3(0.86f)), (0.3f, new Vector3(1.03f)), (0.45f, Vector3.One)),
                ClipTrack.Of("Body", Keyed.Member<Widget>(nameof(Widget.Alpha)), KeyBlend.Linear, (0, 0f), (0.2f, 1f)),
            };
            // The faces come up slot by slot; a slot that has no card draws nothing.
            for (int i = 0; i < (k > 0 ? MaxFaces : 0); i++)
                tracks.Add(ClipTrack.Of($"Body/Faces/Face{i}", Keyed.Member<Widget>(nameof(Widget.Alpha)), KeyBlend.Linear,
                    (0, 0f), (0.5f + 0.15f * i, 0f), (0.8f + 0.15f * i, 1f)));
            var events = new[] { new ClipEvent(LightAt, nameof(CampaignLoginBonusAnimatorController.Light)),
                new ClipEvent(CampaignLoginBonusAnimatorController.SKIP_TIME, nameof(CampaignLoginBonusAnimatorController.Stamp)) };
            states.Add(new($"{days}-{k}", new MotionClip($"{days}-{k}", tracks, BodyLength, events: events)));
        }
        return AnimatorGraph.Of($"Campaign{days}", states);
    }

    static Sprite ReceivedStamp(string name, float size)
    {
        var stamp = Image(SpriteNames.Medallion, (int)size, (int)size, name);
        stamp.Color = Palette.Cost;
        stamp.Depth = 12;
        var tick = Image(SpriteNames.Tick, (int)(size * 0.62f), (int)(size * 0.62f), "Tick");
        tick.Depth = 13;
        return stamp.Holding(tick);
    }

    /// <summary>
    /// An ornament that frames a text of the base width when its holder stands at x = 0; the message moves the holder out or in by
    /// half the difference of the printed width.
    /// </summary>
    static Widget Ornament(string name, bool right, float gap)
    {
        var holder = Box(1, 1, name);
        var mark = Image(SpriteNames.Glow, 22, 22, "Mark");
        mark.Color = Palette.Lamp;
        float x = LoginRewardLabelController.BASE_WIDTH / 2 + gap;
        return holder.Holding(mark.At(right ? x : -x, 0));
    }
}
