/*
 * Feeds generated damage to the progress reader and to the loading code above it. One generator
 * damages a valid player record or produces noise. The first test hands those bytes to the reader
 * directly, and the second stores them as base64 text, mixed with arbitrary strings, and loads
 * them as a saved game.
 */
using CsCheck;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.Game.Tests;

public class HostileStoredProgressTests
{
    private static readonly byte[] Valid = SampleProgress.PlayerBytes();

    // A stored player with bytes overwritten, inserted or cut away, and plain noise.
    private static readonly Gen<byte[]> Hostile = Gen.OneOf(
        Gen.Byte.Array[0, 400],
        Gen.Select(Gen.Int[0, Valid.Length - 1], Gen.Byte.Array[1, 8]).Select((at, patch) =>
        {
            // Valid is shared by all samples, so the patch goes into a clone. A patch running past
            // the end is clipped: at the last index, 8 patch bytes change one.
            var bytes = (byte[])Valid.Clone();
            for (int i = 0; i < patch.Length && at + i < bytes.Length; i++) bytes[at + i] = patch[i];
            return bytes;
        }),
        Gen.Select(Gen.Int[0, Valid.Length], Gen.Byte.Array[1, 8]).Select((at, extra) => (byte[])[.. Valid[..at], .. extra, .. Valid[at..]]),
        Gen.Select(Gen.Int[0, Valid.Length - 1], Gen.Int[1, 16]).Select((at, cut) => (byte[])[.. Valid[..at], .. Valid[Math.Min(Valid.Length, at + cut)..]]));

    [Fact]
    public void Any_stored_bytes_either_read_as_a_player_that_writes_back_the_same_or_are_refused_as_stored_data()
    {
        Hostile.Sample(bytes =>
        {
            PlayerData player;
            try
            {
                // StoredDataException is the one accepted refusal, as another exception type
                // escapes the lambda and fails the sample.
                player = StoredGraphReader.Read<PlayerData>(bytes, StoredProgressTypes.Table);
            }
            catch (StoredDataException)
            {
                return;
            }
            // Damaged bytes may still decode to a different player, so the check is that this
            // player survives writing and reading again.
            var again = StoredGraphReader.Read<PlayerData>(StoredGraphWriter.Write(player, StoredProgressTypes.Table), StoredProgressTypes.Table);
            Assert.Equal(SampleProgress.Describe(player), SampleProgress.Describe(again));
        }, seed: "0N0XIzNsQ0O2", iter: 5000);
    }

    [Fact]
    public void Loading_hostile_stored_text_gives_a_player_and_never_throws()
    {
        Gen.OneOf(Gen.String, Hostile.Select(Convert.ToBase64String)).Sample(text =>
        {
            var services = TestServices.Create();
            services.Settings.SetString(PlayerDataInstaller.saveKey, text);
            Assert.NotNull(SaveExtension.Load(services.Settings, services.Log, PlayerDataInstaller.saveKey, new PlayerData(), DateTime.UnixEpoch));
        }, seed: "0N0XIzNsQ0O2", iter: 2000);
    }
}
