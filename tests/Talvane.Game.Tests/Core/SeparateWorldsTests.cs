/*
 * Runs two small games on two threads and has each write and read the same names with different
 * values, so state shared by mistake shows up as the other game's number. Every value derives from
 * the game's number N. A barrier holds both games at the same points, which makes their use of the
 * statics overlap on each run. The findings are collected as text and compared once both threads
 * have ended.
 */
using System.Text.Json;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.BGGenerated;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Store;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Engine.Localisation;
using Talvane.Engine.Services;
using Talvane.Game.Tests.Store;
using Talvane.Testing;

namespace Talvane.Game.Tests.Core;

/// <summary>
/// Two games in one process, on two threads at the same time: each keeps its own save store and batch, clock and
/// network time, content, catalogue and texts, and sees nothing of the other's.
/// </summary>
public sealed class SeparateWorldsTests
{
    sealed class Game(int n) : IDisposable
    {
        readonly GameContentFolder _content = new();
        public readonly int N = n;
        public World? World;
        public readonly MemorySaveStore Store = new();
        /// <summary>
        /// The day of the month is N, so the two games' clocks can never agree by chance; the
        /// server's date is in another month, which keeps it apart from the local one.
        /// </summary>
        public DateTime Local => new(2026, 3, N, 9, 0, 0, DateTimeKind.Local);
        public DateTime Server => new(2026, 4, N, 12, 0, 0, DateTimeKind.Utc);
        public ContentSet Content = null!;
        IDisposable? _attachment;

        // everything the statics hold, set through the statics, from the game's own thread
        public void Start()
        {
            World = new World();
            _content.Rows("GameConst", $$"""[{ "name": "Default", "MaxQuantity": {{N * 100}} }]""");
            _content.Rows("Item", $$"""[{ "Id": {{N}}, "ItemType": "Misc" }]""");
            Content = BGRegistry.Load(_content.Folder);
            BGManager.Instance.LoadAll();
            _attachment = DBStore.Attach(Store);
            // SpecifyKind relabels the same reading, 9:00, as UTC without converting it, so the
            // result does not depend on the machine's time zone.
            DBTime.Clock = new ManualClock(DateTime.SpecifyKind(Local, DateTimeKind.Utc));
            DBTime.ServerTimeSource = () => Server;
            Localizer.Current = new Localizer("en", new Dictionary<string, string> { ["Who"] = "game " + N });
        }

        /// <summary>
        /// Also runs when Start failed halfway, hence the null checks. It has to be called on the
        /// game's own thread, because the statics it clears belong to that thread's game.
        /// </summary>
        public void Dispose()
        {
            _attachment?.Dispose();
            ContentDatabase.Unload();
            World?.Dispose();
            _content.Dispose();
        }
    }

    [Fact]
    public async Task Two_worlds_at_once_keep_their_own_saves_clocks_content_catalogue_and_texts()
    {
        using var both = new Barrier(2);
        var seen = new Dictionary<int, List<string>>();

        void Play(Game game)
        {
            try
            {
                Run(game);
            }
            catch
            {
                // Without this the other game would wait at the barrier for a partner that never
                // comes.
                both.RemoveParticipant(); // the other game goes on alone
                throw;
            }
            finally
            {
                game.Dispose();
            }
        }

        void Run(Game game)
        {
            game.Start();
            // Neither game goes on until both have set their statics, so a shared one would
            // already hold the wrong value for one of them.
            both.SignalAndWait();
            var found = new List<string>();
            // the other game saves the same key, and one batch is open, while this one reads
            using (game.N == 1 ? DBStore.Batch() : null)
            {
                DBFunc.Save("Data", new SampleData { Counter = game.N });
                both.SignalAndWait();
                found.Add($"batch {DBStore.InBatch}");
                found.Add($"loaded {DBFunc.Load<SampleData>("Data").Counter}");
                // Keeps game 1's batch open until game 2 has done its reads as well.
                both.SignalAndWait();
            }
            found.Add($"stored {JsonDocument.Parse(game.Store.Text("Data")!).RootElement.GetProperty("Counter").GetInt32()}");
            found.Add($"max {BGManager.GameConst.MaxQuantity}");
            found.Add($"items {string.Join(",", BGManager.BGItemList.Select(r => r.Id))}");
            found.Add($"content {ReferenceEquals(ContentDatabase.Current, game.Content)}");
            found.Add($"now {DBTime.Now == DateTime.SpecifyKind(game.Local, DateTimeKind.Local)}");
            found.Add($"server {DBTime.ServerTime == game.Server}");
            found.Add(Localizer.Current.Tr("Who"));
            // Neither game is torn down before both have finished reading, so one game's unload
            // cannot blur the other's results.
            both.SignalAndWait();
            lock (seen) seen[game.N] = found;
        }

        // LongRunning asks for a dedicated thread per game, as both block at the barrier. Play is
        // synchronous, so each game stays on one thread from Start to Dispose.
        var runs = new[] { new Game(1), new Game(2) }.Select(g => Task.Factory.StartNew(() => Play(g), TaskCreationOptions.LongRunning)).ToArray();
        // Turns a deadlock into a failed test after a minute.
        await Task.WhenAll(runs).WaitAsync(TimeSpan.FromSeconds(60));

        foreach (int n in new[] { 1, 2 })
        {
            // For game 2 this reads "batch False", "loaded 2", "stored 2", "max 200", "items 2"
            // and so on; only game 1 may report a batch.
            Assert.Equal(
                [
                    $"batch {n == 1}",
                    $"loaded {n}",
                    $"stored {n}",
                    $"max {n * 100}",
                    $"items {n}",
                    "content True",
                    "now True",
                    "server True",
                    "game " + n,
                ],
                seen[n]);
        }
    }
}
