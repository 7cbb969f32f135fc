using System.Text.Json.Nodes;
using Game.AttachEffect;
using GameEnum;
using Home.Tutorial;
using Lumivane.Content.Stages;
using Lumivane.Content.Tests.Sound;
using Lumivane.Engine.Particles;
using Lumivane.Protocol;
using Zuna.Api;
using Attribute = GameEnum.Attribute;
using Battle = ZunaResourceDefine.Effect.Battle;

namespace Lumivane.Content.Tests.Render;

/// <summary>The stage and effect families, built once and read back as the game reads them.</summary>
public sealed class StageAndEffectPack : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("stage-pack").FullName;

    public StageAndEffectPack()
    {
        // The stage materials name the game's shaders, which the builders find in the assemblies that the engine knows.
        Declared.Include(typeof(StagesFamily).Assembly);
        Stages = Open(SoundPack.BuildInto<StagesFamily>(Path.Combine(root, "stages")));
        Effects = Open(SoundPack.BuildInto<Effects.EffectsFamily>(Path.Combine(root, "effects")));
    }

    public Dictionary<string, Bundle> Stages { get; }

    public Dictionary<string, Bundle> Effects { get; }

    static Dictionary<string, Bundle> Open(string folder) =>
        PackManifest.Load(folder).Bundles.ToDictionary(entry => entry.Name, entry => Bundle.Open(File.ReadAllBytes(Path.Combine(folder, entry.File))), StringComparer.OrdinalIgnoreCase);

    public void Dispose()
    {
        foreach (var bundle in Stages.Values.Concat(Effects.Values))
            bundle.Unload(destroyAssets: true);
        Directory.Delete(root, recursive: true);
    }
}

public sealed class StageAndEffectPackTests(StageAndEffectPack pack) : IClassFixture<StageAndEffectPack>
{
    /// <summary>Every effect name that the battle forms, for the ranks 1 to 4 that skills have.</summary>
    static IEnumerable<string> FormedEffects()
    {
        int[] ranks = [1, 2, 3, 4];
        int[] values = [-10, 10];
        var shown = Enum.GetValues<AttachEffectType>().Where(type => type.GetUIEffectKind() != "").ToList();
        return
        [
            Battle.SELECTED, Battle.CHANGE_LIGHT, Battle.ATK_UP_BY_BUFF, Battle.ATK_UP_BY_DEBUFF, Battle.ATK_UP_BY_AILMENT, Battle.ATK_UP_BY_SELF_ATTACK,
            Battle.LOOP_BUFF, Battle.LOOP_DEBUFF, Battle.CONTINUE_ALL,
            .. from weapon in Enum.GetValues<WeaponType>()
               from critical in new[] { true, false }
               from miss in new[] { true, false }
               from attribute in Enum.GetValues<Attribute>().Where(a => a != Attribute.MIX).Cast<Attribute?>().Append(null)
               from rank in ranks
               select Battle.GetAttackEffectId(weapon, critical, miss, attribute, rank),
            .. from attribute in Enum.GetValues<Attribute>().Where(a => a != Attribute.MIX).Cast<Attribute?>().Append(null)
               from rank in ranks
               select Battle.GetDamageCutEffect(attribute, rank),
            .. from type in shown from rank in ranks from value in values from all in new[] { true, false }
               select Battle.GetOnceEffectId(type, rank, value, all),
            .. from type in shown from rank in ranks from value in values select Battle.GetLoopEffectId(type, rank, value),
        ];
    }

    [Fact]
    public void EveryEffectThatTheBattleNamesIsDefinedWithAnEmitterAndStatusEffectsAloneLoop()
    {
        var set = pack.Effects[Battle.BATTLE_EFFECT_SET_NAME];
        var missing = new List<string>();
        foreach (var id in FormedEffects().Distinct())
        {
            var define = set.Load<EffectDefine>(id);
            if (define?.prefab?.Prototype.Get<ParticleEmitter>() is not { } emitter)
            {
                missing.Add(id);
                continue;
            }
            Assert.Equal(Vector3.One, define.scale);
            Assert.Equal(Color.White, define.color);
            bool status = id.StartsWith("ef_cm_loop_", StringComparison.Ordinal) || id == Battle.SELECTED;
            Assert.True(status == emitter.Loops, id);
            Assert.NotEmpty(emitter.Streams);
        }
        Assert.Empty(missing);
    }

    [Theory]
    [InlineData("ef_ene_dead_00", 12, null)]
    // The break asks the pool for it by its effect id, as a bare template, as it does a creature's end.
    [InlineData("ef_bos_break_00", 12, null)]
    [InlineData("ef_ui_skillcutin_10", 5, Battle.BATTLE_EFFECT_SET_NAME)]
    [InlineData("ef_ui_spcutin_03", 5, Battle.BATTLE_EFFECT_SET_NAME)]
    public void BareTemplatesStandInBundlesOfTheirOwnOrAsTheCutInsInTheSet(string id, int layer, string? bundle)
    {
        var root = pack.Effects[bundle ?? id].Load<Template>(id)!.Prototype;
        Assert.Equal(layer, root.Layer);
        Assert.False(root.GetInChildren<ParticleEmitter>()!.Loops);
    }

    // The battle plays a cut-in's light at a world scale of about one under the band, where the screen is two units high: its pieces
    // must be laid out in interface units, or they fly off the screen or shrink to a dot. And each kind shows a light of its own
    // rather than an attribute's in another colour.
    [Fact]
    public void EachCutInHasALightOfItsOwnThatStaysOnTheScreen()
    {
        var set = pack.Effects[Battle.BATTLE_EFFECT_SET_NAME];
        string[] cutIns =
        [
            Battle.SKILL_CUTIN_RED, Battle.SKILL_CUTIN_BLUE, Battle.SKILL_CUTIN_GREEN, Battle.SKILL_CUTIN_WHITE, Battle.SKILL_CUTIN_BLACK,
            Battle.SKILL_CUTIN_ULTIMA, Battle.SKILL_CUTIN_BUFF, Battle.SKILL_CUTIN_DEBUFF, Battle.SKILL_CUTIN_AILMENT, Battle.SKILL_CUTIN_HEAL,
        ];
        var looks = new HashSet<string>();
        foreach (var id in cutIns)
        {
            var emitter = set.Load<Template>(id)!.Prototype.GetInChildren<ParticleEmitter>()!;
            float unit = emitter.Placement.LocalScale.X;
            foreach (var stream in emitter.Streams)
            {
                float reach = (MathF.Abs(stream.Offset.X) + stream.Extents.X + stream.Size.Max / 2) * unit;
                Assert.True(reach < 1, $"{id} reaches {reach} screen halves");
                Assert.True(stream.Size.Max * unit > 0.005f, $"{id} has pieces of {stream.Size.Max * unit}");
            }
            Assert.True(looks.Add(string.Join("|", emitter.Streams.Select(stream => stream.ToString()))), $"{id} looks like another cut-in");
        }
    }

    // A story pops these beside a keeper's head at the head's bone: each must stand clear of it and above the bone, be gone in about
    // a second, be large enough to read at a story's distance, and draw its own coloured pictures (not the battle's white sheet) with
    // one small sheet between them.
    [Fact]
    public void TheEmotionSignsAreShortReadableAndShareOneSmallSheet()
    {
        string[] names =
        [
            ZunaResourceDefine.Effect.Emotion.HEART, ZunaResourceDefine.Effect.Emotion.FLOWER, ZunaResourceDefine.Effect.Emotion.NOTES,
            ZunaResourceDefine.Effect.Emotion.QUESTION, ZunaResourceDefine.Effect.Emotion.SURPRISE, ZunaResourceDefine.Effect.Emotion.BUZZ,
        ];
        var looks = new HashSet<string>();
        var sheets = new HashSet<(int, int)>();
        foreach (var id in names)
        {
            var root = pack.Effects[id].Load<Template>(id)!.Prototype;
            Assert.Equal(12, root.Layer);
            var emitter = root.Get<ParticleEmitter>()!;
            Assert.False(emitter.Loops, id);
            Assert.NotEmpty(emitter.Streams);
            float end = emitter.Streams.Max(stream => stream.Delay + stream.Duration + stream.Life.Max);
            Assert.InRange(end, 0.7f, 1.5f);
            var main = emitter.Streams[0];
            Assert.True(main.Offset.Y >= 0.12f && main.Offset.Length() >= 0.15f, $"{id} starts inside the head, at {main.Offset}");
            Assert.True(main.Size.Max >= 0.1f, $"{id} is a speck of {main.Size.Max} m");
            Assert.Equal(0, main.Glow);
            var sheet = emitter.Materials[0]!.MainTexture!;
            Assert.Equal("fx_emotion_sheet", sheet.Name);
            sheets.Add((sheet.Width, sheet.Height));
            Assert.True(looks.Add(string.Join("|", emitter.Streams.Select(stream => stream.Picture))), $"{id} looks like another sign");
        }
        var (width, height) = Assert.Single(sheets);
        Assert.True(width * height <= 256 * 128, $"the sheet is {width}x{height}");
    }

    [Theory]
    [InlineData("bg_1510_piroti", true, true, true)]
    [InlineData("bg_1604_koutei01", true, true, true)]
    [InlineData("bg_1510_yajuhansho", false, true, false)]
    [InlineData("bg_1601_mori01", true, false, false)]
    [InlineData("bg_1602_kohan01", false, false, true)]
    [InlineData("bg_1604_attacksp", true, false, false)]
    [InlineData("bg_1604_gacha", true, false, false)]
    public void EachStageLightsTheTimesOfDayItHasMapsForAndHasASky(string name, bool noon, bool evening, bool night)
    {
        var root = pack.Stages[name].Load<Template>(name)!.Prototype;
        var lights = root.Get<LightMapModelController>()!;
        Assert.Equal((noon, evening, night), (lights.lightMapNoon != null, lights.lightMapEvening != null, lights.lightMapNight != null));
        // The type stored is one that the stage can show, so that waking it logs nothing.
        var stored = lights.lightMapType switch { LightMapType.NOON => lights.lightMapNoon, LightMapType.EVENING => lights.lightMapEvening, _ => lights.lightMapNight };
        Assert.NotNull(stored);
        Assert.Single(root.GetAllInChildren<MeshRenderer>(includeInactive: true), renderer => renderer.Owner.Name == "obj_sky");
        Assert.All(root.GetAllInChildren<MeshRenderer>(includeInactive: true), renderer => Assert.Null(renderer.Mesh!.FindFault()));
        // The ground and the room's walls and ceiling go after what stands before them, so that the part they hide is never shaded; the
        // hall's great room, which the room's back wall hides from the room, goes after the whole room, and its own walls after its own
        // furniture.
        var lit = root.GetAllInChildren<MeshRenderer>(includeInactive: true).Where(renderer => renderer.Materials[0]!.Shader!.Name.StartsWith("Stage/Lightmapped")).ToList();
        static bool IsGround(string part) => part is "ground" or "ground_far" or "floor" or "far_shore" or "water" or "wall" or "wall_front" or "ceiling";
        static Dictionary<string, int> QueuesOf(IEnumerable<MeshRenderer> parts, string prefix) =>
            parts.ToDictionary(renderer => renderer.Owner.Name[prefix.Length..], renderer => renderer.Materials[0]!.Queue);
        var inGreatRoom = lit.Where(renderer => renderer.Owner.Name.StartsWith(Room.GreatRoom + "_", StringComparison.Ordinal)).ToList();
        var queues = QueuesOf(lit.Except(inGreatRoom), "");
        Assert.Single(queues.Keys, part => part is "ground" or "floor");
        int lowestGround = queues.Where(part => IsGround(part.Key)).Min(part => part.Value);
        Assert.All(queues.Where(part => !IsGround(part.Key)), part => Assert.True(part.Value < lowestGround, part.Key));
        if (inGreatRoom.Count == 0)
            return;
        var great = QueuesOf(inGreatRoom, Room.GreatRoom + "_");
        Assert.All(great, part => Assert.True(part.Value > queues.Values.Max(), $"the great room's {part.Key}"));
        int lowestGreatGround = great.Where(part => IsGround(part.Key)).Min(part => part.Value);
        Assert.All(great.Where(part => !IsGround(part.Key)), part => Assert.True(part.Value < lowestGreatGround, $"the great room's {part.Key}"));
    }

    /// <summary>
    /// The hall's stage, standing as it is loaded, at the origin at its own size: the keepers offered as partners stand on their arc on
    /// the floor of its great room, some metre before its back wall, and from each keeper's camera spot every line of the view
    /// (a tall screen's, the widest a square one's) meets the great room or the view through its window, and nothing of the keeper's
    /// room past the lens's near plane.
    /// </summary>
    [Fact]
    public void ThePartnersArcStandsInTheGreatRoomOfTheHallAndItsCamerasSeeNothingOfTheRoom()
    {
        var root = pack.Stages[Room.Name].Load<Template>(Room.Name)!.Prototype;
        var renderers = root.GetAllInChildren<MeshRenderer>(includeInactive: true).Where(renderer => renderer.Materials[0]!.Shader!.Name.StartsWith("Stage/Lightmapped")).ToList();
        var great = renderers.Where(renderer => renderer.Owner.Name.StartsWith(Room.GreatRoom + "_", StringComparison.Ordinal)).Select(renderer => renderer.Mesh!).ToList();
        var room = renderers.Where(renderer => !renderer.Owner.Name.StartsWith(Room.GreatRoom + "_", StringComparison.Ordinal)).Select(renderer => renderer.Mesh!).ToList();
        Assert.NotEmpty(great);
        var floor = renderers.Single(renderer => renderer.Owner.Name == Room.GreatRoom + "_floor").Mesh!;
        var wall = renderers.Single(renderer => renderer.Owner.Name == Room.GreatRoom + "_wall").Mesh!;
        // What its window shows, in the stage's metres.
        var sky = root.GetAllInChildren<MeshRenderer>(includeInactive: true).Single(renderer => renderer.Owner.Name == "obj_sky").Mesh!;
        // The great room's pieces are in its own metres, under its place in the stage.
        static Vector3 InGreatRoom(Vector3 at) => (at - Room.GreatRoomPosition) / Room.GreatRoomScale;
        const float Near = 0.3f;
        for (int spot = 0; spot < 6; spot++)
        {
            var keeper = TutorialCharaSelectView.GetCharacterPosition(spot);
            Assert.True(Meets(floor, InGreatRoom(keeper + Vector3.UnitY), -Vector3.UnitY), $"keeper {spot} stands off the floor");
            var waist = InGreatRoom(keeper + Vector3.UnitY);
            Assert.True(Meets(wall, waist, -Vector3.UnitZ), $"keeper {spot} stands outside the walls");
            Assert.False(Meets(wall, waist, -Vector3.UnitZ, within: 0.9f / Room.GreatRoomScale), $"keeper {spot} stands at the back wall");
            var eye = new Vector3(keeper.X, TutorialCharaSelectView.CAMERA_POS_Y, keeper.Z + TutorialCharaSelectView.CAMERA_DELTA_Z);
            foreach (float across in new[] { -15f, -8.5f, 0, 8.5f, 15f })
            {
                foreach (float up in new[] { -18f, -10f, 0, 12f })
                {
                    float a = float.DegreesToRadians(across), e = float.DegreesToRadians(up);
                    var look = Vector3.Normalize(new Vector3(MathF.Tan(a), MathF.Tan(e), -1));
                    Assert.True(great.Any(mesh => Meets(mesh, InGreatRoom(eye), look)) || Meets(sky, eye + look * Near, look),
                        $"from spot {spot} the view {across}, {up} meets nothing of the great room");
                    Assert.False(room.Any(mesh => Meets(mesh, eye + look * Near, look)), $"from spot {spot} the view {across}, {up} meets the room");
                }
            }
        }
    }

    /// <summary>
    /// The fields that a story turned to look around plays on, seen from where those stories stand the camera: every way round, a
    /// look just under the level meets the land, the field's own ground and path or what only such a view shows beyond them, rather than the
    /// sky's haze under the painted hills; and straight up, the sky's rows round its top each hold one colour, where a glow or a star
    /// in them was drawn out into a wedge at the point where the dome's columns meet.
    /// </summary>
    [Theory]
    [InlineData("bg_1510_yajuhansho")]
    [InlineData("bg_1601_mori01")]
    public void AFieldTurnedToLookAroundHasLandToTheHorizonAndASkyWhoseTopIsOneColour(string name)
    {
        var root = pack.Stages[name].Load<Template>(name)!.Prototype;
        var land = root.GetAllInChildren<MeshRenderer>(includeInactive: true).Where(renderer => renderer.Owner.Name is "ground" or "path" or "ground_far")
            .Select(renderer => renderer.Mesh!).ToList();
        Assert.Equal(3, land.Count);
        var eye = new Vector3(0, 1.35f, 1.2f);
        var missed = new List<string>();
        for (int azimuth = 0; azimuth < 360; azimuth += 5)
        {
            foreach (float below in new[] { 0.4f, 1f, 3f })
            {
                float a = azimuth * MathF.PI / 180, e = -below * MathF.PI / 180;
                var look = new Vector3(MathF.Sin(a) * MathF.Cos(e), MathF.Sin(e), MathF.Cos(a) * MathF.Cos(e));
                if (!land.Any(mesh => Meets(mesh, eye, look)))
                    missed.Add($"{azimuth} degrees round, {below} below the level");
            }
        }
        Assert.Empty(missed);
        var lights = root.Get<LightMapModelController>()!;
        var sky = (lights.skyNoon ?? lights.skyEvening ?? lights.skyNight)!.Read();
        for (int row = 0; row < sky.Height / Skies.DomeBands; row++)
        {
            var first = sky[0, row];
            for (int x = 1; x < sky.Width; x++)
                Assert.True(Vector4.Distance(first.ToVector(), sky[x, row].ToVector()) < 2.5f / 255, $"row {row} of the sky differs at column {x}");
        }
    }

    /// <summary>
    /// The room's lanterns light pools round themselves at night, brighter under them than in the corners but nowhere brighter than
    /// noon, so that the walls, curtains and boards keep their painting: spread as the courtyard's lamps are, the three lanterns'
    /// pools added up over the whole room to twice noon's light, and the room stood in bare flat colour behind its keepers.
    /// </summary>
    [Fact]
    public void TheRoomAtNightIsLitInPoolsNoBrighterThanNoon()
    {
        var lights = pack.Stages[Room.Name].Load<Template>(Room.Name)!.Prototype.Get<LightMapModelController>()!;
        static List<float> Lightness(Texture map)
        {
            var pixels = map.Read();
            var values = new List<float>();
            for (int y = 0; y < pixels.Height; y++)
            {
                for (int x = 0; x < pixels.Width; x++)
                    values.Add(0.3f * pixels[x, y].R + 0.59f * pixels[x, y].G + 0.11f * pixels[x, y].B);
            }
            return values;
        }
        var (noon, night) = (Lightness(lights.lightMapNoon!), Lightness(lights.lightMapNight!));
        Assert.True(night.Max() <= noon.Min(), $"the night's brightest light is {night.Max()}, noon's {noon.Min()}");
        Assert.True(night.Average() < 0.8f * noon.Average(), $"the night's light is {night.Average()} on the whole, noon's {noon.Average()}");
        Assert.True(night.Max() - night.Min() > 0.1f, $"the night's light runs only from {night.Min()} to {night.Max()}");
    }

    /// <summary>
    /// Turned from the stories' seat in the room to either side or behind, the view meets something on the wall, the shelf of books,
    /// the painting or the door, rather than bare plaster filling it.
    /// </summary>
    [Fact]
    public void TheRoomsWallsBesideAndBehindTheSeatHoldSomethingToLookAt()
    {
        var root = pack.Stages[Room.Name].Load<Template>(Room.Name)!.Prototype;
        var things = root.GetAllInChildren<MeshRenderer>(includeInactive: true).Where(renderer => renderer.Owner.Name is "furniture" or "painting" or "door")
            .Select(renderer => renderer.Mesh!).ToList();
        var seat = new Vector3(0, 1.35f, 1.2f);
        foreach (var look in new[] { -Vector3.UnitX, Vector3.UnitX, Vector3.UnitZ })
        {
            foreach (var (across, up) in new[] { (0f, 0f), (0.2f, 0.1f), (-0.2f, 0.1f) })
            {
                var aside = Vector3.Cross(Vector3.UnitY, look);
                var ray = Vector3.Normalize(look + aside * across + Vector3.UnitY * up);
                Assert.True(things.Any(mesh => Meets(mesh, seat, ray)), $"nothing towards {ray}");
            }
        }
    }

    /// <summary>
    /// The dressing room's camera stands outside the room's fourth wall, in front of the keeper at the middle of the floor: what it
    /// looks through there (the wall, its door and cloak) is seen from inside only, and nothing else stands between them.
    /// </summary>
    [Fact]
    public void ACameraOutsideTheRoomsFourthWallSeesTheKeeperInside()
    {
        var root = pack.Stages[Room.Name].Load<Template>(Room.Name)!.Prototype;
        var renderers = root.GetAllInChildren<MeshRenderer>(includeInactive: true).ToList();
        static bool IsOneSided(MeshRenderer renderer) => renderer.Materials[0]!.Has("_Cull") && (Cull)(int)renderer.Materials[0]!.Number("_Cull") == Cull.Back;
        foreach (var (x, y) in new[] { (0f, 0.3f), (0f, 0.9f), (0f, 1.6f), (0.4f, 1.2f), (-0.4f, 0.6f) })
        {
            var from = new Vector3(x, y, 8);
            foreach (var renderer in renderers)
            {
                var mesh = renderer.Mesh!;
                if (!IsOneSided(renderer))
                    Assert.False(Meets(mesh, from, -Vector3.UnitZ, within: 8), $"{renderer.Owner.Name} stands before her at {x}, {y}");
                else if (Meets(mesh, from, -Vector3.UnitZ, within: 8))
                    Assert.All(FacesMet(mesh, from, -Vector3.UnitZ), normal => Assert.True(normal.Z < 0, $"{renderer.Owner.Name} faces out"));
            }
        }
    }

    /// <summary>The way each triangle that a ray meets faces, by its winding.</summary>
    static List<Vector3> FacesMet(Mesh mesh, Vector3 from, Vector3 direction)
    {
        var positions = mesh.Positions;
        var indices = mesh.Indices;
        List<Vector3> faces = [];
        for (int i = 0; i < indices.Length; i += 3)
        {
            Vector3 a = positions[indices[i]], b = positions[indices[i + 1]], c = positions[indices[i + 2]];
            if (MeetsTriangle(a, b, c, from, direction, float.PositiveInfinity))
                faces.Add(Vector3.Cross(b - a, c - a));
        }
        return faces;
    }

    /// <summary>Whether a ray from a point meets a triangle of the mesh, from either side, within a distance.</summary>
    static bool Meets(Mesh mesh, Vector3 from, Vector3 direction, float within = float.PositiveInfinity)
    {
        var positions = mesh.Positions;
        var indices = mesh.Indices;
        for (int i = 0; i < indices.Length; i += 3)
        {
            if (MeetsTriangle(positions[indices[i]], positions[indices[i + 1]], positions[indices[i + 2]], from, direction, within))
                return true;
        }
        return false;
    }

    static bool MeetsTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 from, Vector3 direction, float within)
    {
        Vector3 ab = b - a, ac = c - a;
        var p = Vector3.Cross(direction, ac);
        float determinant = Vector3.Dot(ab, p);
        if (MathF.Abs(determinant) < 1e-9f)
            return false;
        var t = from - a;
        float u = Vector3.Dot(t, p) / determinant;
        if (u < 0 || u > 1)
            return false;
        var q = Vector3.Cross(t, ab);
        float v = Vector3.Dot(direction, q) / determinant;
        float distance = Vector3.Dot(ac, q) / determinant;
        return v >= 0 && u + v <= 1 && distance > 0 && distance < within;
    }

    [Fact]
    public void TheLotterysHallLeavesTheCurtainsToTheDrawAndKeepsItsRingSmallEnoughToBeShownThreeTimesAsLarge()
    {
        var root = pack.Stages["bg_1604_gacha"].Load<Template>("bg_1604_gacha")!.Prototype;
        var parts = root.GetAllInChildren<MeshRenderer>(includeInactive: true).ToDictionary(renderer => renderer.Owner.Name, renderer => renderer);
        Assert.DoesNotContain(parts.Keys, name => name.StartsWith("curtain_", StringComparison.Ordinal));
        // A draw of many shows the hall at three times its size: the ring stays within the width of the keeper's curtains.
        var ring = parts["floor_ring"].Mesh!.Positions.ToArray();
        Assert.InRange(ring.Max(p => p.X) - ring.Min(p => p.X), 2.5f, 3.5f);
        // And nothing of the hall stands between the curtains and the camera, in front of the wall.
        var wall = parts["backdrop"].Mesh!.Positions.ToArray();
        Assert.True(wall.Max(p => p.Z) <= -4.5f);
    }

    [Theory]
    [InlineData("bg_1510_yajuhansho")]
    [InlineData("bg_1601_mori01")]
    [InlineData("bg_1602_kohan01")]
    public void TheFightingGroundOfAFieldStaysClear(string name)
    {
        var root = pack.Stages[name].Load<Template>(name)!.Prototype;
        var scenery = root.Placement.Find("scenery")!.Owner.GetAllInChildren<MeshRenderer>(includeInactive: true).Select(renderer => renderer.Mesh!).ToArray();
        Assert.True(scenery.Length > 1, "the scenery is cut up, so that what is out of view is culled");
        // Allies at z -4.7 to -5.2, enemies at 2.3, the skills at the origin and at 7.2: nothing of the scenery stands there.
        var blocking = scenery.SelectMany(mesh => mesh.Positions.ToArray()).Where(p => MathF.Abs(p.X) < 4.4f && p.Z > -7 && p.Z < 9.5f && p.Y > 0.05f).ToList();
        Assert.Empty(blocking);
    }

    [Fact]
    public void EveryFieldThatTheQuestsNameIsBuiltAndEachMainAreaHasItsOwn()
    {
        var shipped = new ContentFolder(ContentFolder.Shipped);
        var fields = shipped.Rows<JsonObject>("server/stage_model").ToDictionary(model => (string)model["stage_model_id"]!, model => (string)model["resource_id"]!);
        Assert.All(fields.Values, name => Assert.True(pack.Stages.ContainsKey(name), $"no stage {name}"));
        var byArea = shipped.Rows<StageMasterResponseData>("master/stage").Where(stage => stage.mode.waves is { Length: > 0 })
            .GroupBy(stage => stage.area_id).ToDictionary(area => area.Key, area => area.Select(stage => fields[stage.stage_model_id]).Distinct().ToArray());
        // An event, a tower or the colosseum may fight on several fields; each main area keeps to one of its own.
        string[] main = ["road", "wood", "lake"];
        Assert.All(main, area => Assert.Single(byArea[area]));
        Assert.Equal(3, main.Select(area => byArea[area][0]).Distinct().Count());
    }

    [Fact]
    public void TheLakeFieldHasWaterAlongItsPathAndNothingBuiltStandsInIt()
    {
        var root = pack.Stages["bg_1602_kohan01"].Load<Template>("bg_1602_kohan01")!.Prototype;
        var water = root.Placement.Find("water")!.Owner.Get<MeshRenderer>()!.Mesh!.Positions.ToArray();
        // Beside the path beyond the fence, and across the far end where the path stops.
        Assert.Contains(water, p => p.X > 7 && p.Z < 0);
        Assert.Contains(water, p => p.X < 0 && p.Z > 40);
        Assert.DoesNotContain(root.Placement.Find("path")!.Owner.Get<MeshRenderer>()!.Mesh!.Positions.ToArray(), p => p.Z > 35);
        // Below the tree tops, only reeds stand at the water's edge: no trunk, fence, stone or house in the lake.
        var scenery = root.Placement.Find("scenery")!.Owner.GetAllInChildren<MeshRenderer>(includeInactive: true)
            .SelectMany(renderer => renderer.Mesh!.Positions.ToArray());
        Assert.DoesNotContain(scenery, p => p.Y > 0.05f && p.Y < 2 && p.Z < 100 && (p.X > 8.7f || p.Z > 35.2f));
    }
}
