using Game;
using Lumivane.Client.Tests.Delivery;

namespace Lumivane.Client.Tests.Battle.View;

/// <summary>The looping sounds of the characters' states, loaded from delivered bundles while the battle changes its mind.</summary>
public sealed class BattleLoopSETests : DeliveryTest
{
    const string Poison = "se_bat_poison_00", Sleep = "se_bat_sleep_00", Missing = "se_bat_para_00";

    readonly BattleLoopSEPlayer player;

    public BattleLoopSETests()
    {
        int id = 1;
        foreach (var name in new[] { Poison, Sleep })
        {
            var bytes = new BundleWriter(name).Add(name, SoundClip.FromSamples(name, new float[Mixer.SampleRate])).ToBytes();
            Stub.Objects[name] = bytes;
            Stub.Catalogue.assetBundleList.Add(new Brix.Proto.Data
            {
                id = id++, name = name, objectName = name, size = bytes.Length,
                md5 = Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(bytes)),
            });
        }
        SetUp();
        player = new SceneObject("Loops").Add<BattleLoopSEPlayer>();
    }

    /// <summary>As the character panel does after every change: the wanted set, a fresh start, and the unwanted let go at once.</summary>
    void Want(params string[] ids)
    {
        player.SetupByBattleCharacters(null);
        foreach (var id in ids)
            player.AddSeId(id);
        player.PlayAll();
        player.ReleaseUnuses();
    }

    [Fact]
    public void ASoundStillLoadingWhenTheUnwantedAreLetGoPlaysOnceItArrives()
    {
        Want(Poison);
        Assert.Empty(player.loadedSeIds);
        Engine.StepUntil(() => player.playingLayers.Count > 0);
        Assert.Equal([Poison], player.loadedSeIds);

        // It sounds again and again until the state goes.
        Engine.Advance(2.5);
        Assert.Single(player.playingLayers);
        Want();
        Assert.Empty(player.playingLayers);
        Assert.Empty(player.loadedSeIds);
        Engine.Advance(2);
        Assert.Empty(player.playingLayers);
    }

    [Fact]
    public void AChangeWhileALoadIsInFlightStillPlaysItAndAMissingSoundHoldsNobodyUp()
    {
        Want(Poison, Missing);
        Engine.Step();
        Want(Poison, Sleep, Missing);
        Engine.StepUntil(() => player.playingLayers.Count == 2);
        Assert.Equal([Poison, Sleep], player.loadedSeIds.Order());

        // A state that went while its sound was loading does not sound when the sound arrives.
        Want(Poison);
        Want();
        Engine.Advance(2);
        Assert.Empty(player.playingLayers);
    }

    [Fact]
    public void StoppingBeforeTheSoundsArriveKeepsThemSilent()
    {
        player.AddSeId(Poison);
        player.PlayAll();
        player.StopAll();
        Engine.StepUntil(() => player.loadedSeIds.Count == 1);
        Engine.Advance(1.5);
        Assert.Empty(player.playingLayers);
    }
}
