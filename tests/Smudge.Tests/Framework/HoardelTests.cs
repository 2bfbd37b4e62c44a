/*
 * Checks the encrypted key-value store through its records: reading those written by the class
 * library, refusing damaged ones, and saving without losing what was there. A record is a salt and
 * an IV of 32 bytes each, then the ciphertext, kept as Base64 in Preferences or as raw bytes in a
 * file. Tests usually place a record under "store", open it and compare StoredValues with the
 * fixture. Several Fresh.Engine calls on one Device stand for successive launches, with the device
 * carrying the saved data between them.
 */
using PellucorGames.HoardelModule;

namespace Smudge.Tests.Framework;

public class HoardelTests
{
    [Theory]
    [InlineData("empty", true)]
    [InlineData("primitives", true)]
    [InlineData("null-value", true)]
    [InlineData("unicode-long", true)]
    [InlineData("many-entries", true)]
    [InlineData("shared-string", false)]
    public void A_record_of_the_class_library_is_read_and_written_back_alike(string name, bool byteForByte)
    {
        using var device = StoreFixture.DeviceWith(StoreFixture.Named(name).Record);
        Fresh.Engine(device, app =>
        {
            var fixture = StoreFixture.Named(name);
            var store = Open();
            Assert.Equal(fixture.Map.ToList(), store.StoredValues.ToList());

            store.Save();

            // Saving encrypts with a new salt and IV, so the text must differ even when the
            // contents do not. The comparison of contents is therefore made on the decrypted
            // bytes.
            Assert.NotEqual(fixture.Record, Preferences.GetString("store"));
            Assert.Equal(fixture.Map.ToList(), Open().StoredValues.ToList());
            Assert.Equal(fixture.PlaintextLength + 32, Plaintext(Preferences.GetString("store")).Length);
            // The shared-string fixture is exempt: its map must match, but its bytes need not.
            if (byteForByte)
                Assert.Equal(Plaintext(fixture.Record), Plaintext(Preferences.GetString("store")));
        });
    }

    [Fact]
    public void An_unreadable_record_opens_empty_and_is_set_aside_by_the_next_save()
    {
        using var device = StoreFixture.DeviceWith("");
        Fresh.Engine(device, app =>
        {
            byte[] good = Convert.FromBase64String(StoreFixture.Named("primitives").Record);
            string[] records =
            [
                StoreFixture.Named("hostile-wrong-root").Record,
                StoreFixture.Named("hostile-unknown-class").Record,
                "not base64!",
                Encryptor.Encrypt("not a stream"),
                Convert.ToBase64String([(byte)~good[0], .. good[1..]]),
                .. new[] { 1, 63, 64, 96, good.Length - 32, good.Length - 1 }.Select(n => Convert.ToBase64String(good[..n])),
            ];

            Assert.All(records, record =>
            {
                Preferences.SetString("store", record);
                List<HoardelError> errors = [];
                var store = Hoardel.PlayerPrefs("store", errors.Add, autoSave: true);
                Assert.Empty(store.StoredValues);
                Assert.Equal([HoardelError.CorruptedFile], errors);
                // Opening alone must leave the damaged record where it is; it is moved when
                // something is saved.
                Assert.Equal(record, Preferences.GetString("store"));

                store.Set("coins", 1);
                // A second change follows so that a later save cannot replace the record set aside
                // with a good one.
                store.Set("coins", 2);

                Assert.Equal(2, Open().Get<int>("coins"));
                Assert.Equal(record, Preferences.GetString("store.unreadable"));
            });
        });
    }

    [Fact]
    public void A_changed_byte_of_a_record_of_the_class_library_never_yields_part_of_a_map_or_a_foreign_object()
    {
        var fixture = StoreFixture.Named("primitives");
        using var device = StoreFixture.DeviceWith("");
        Fresh.Engine(device, app =>
        {
            byte[] good = Convert.FromBase64String(fixture.Record);
            int refused = 0;

            // The salt and the IV reach the stream's header and the map's type name; the rest reaches values too.
            foreach (int at in Enumerable.Range(0, good.Length).Where(at => at < 64 || at % 29 == 0))
            {
                byte[] changed = [.. good];
                // XOR with a non-zero value guarantees that the byte really changes.
                changed[at] ^= 0x5A;
                Preferences.SetString("store", Convert.ToBase64String(changed));
                List<HoardelError> errors = [];

                var values = Hoardel.PlayerPrefs("store", errors.Add, autoSave: false).StoredValues;

                refused += errors.Count;
                // A refusal means one error and an empty map. If a change in the salt or IV is
                // accepted, the map must be complete; further in, a value may differ, but its type
                // must still be a plain one.
                if (errors.Count > 0)
                    Assert.Equal((HoardelError.CorruptedFile, 0), (Assert.Single(errors), values.Count));
                else if (at < 64)
                    Assert.Equal(fixture.Map.ToList(), values.ToList());
                Assert.All(values.Values, value => Assert.True(value is null or string or ValueType));
            }

            Assert.True(refused > 64);
        });
    }

    [Fact]
    public void Records_found_at_launch_read_alike_with_keys_derived_ahead_and_damage_still_fails()
    {
        var fixture = StoreFixture.Named("primitives");
        byte[] good = Convert.FromBase64String(fixture.Record);
        using var device = StoreFixture.DeviceWith(fixture.Record);
        Fresh.Engine(device, app =>
        {
            byte[] damaged = [.. good];
            // Byte 64 is the first after the salt and IV, so the key derives as usual and the
            // damage shows in the decrypted data.
            damaged[64] ^= 0x5A;
            Preferences.SetString("damaged", Convert.ToBase64String(damaged));
            DataFolder.Write("notes.hoardel", good);
            Hoardel.Inject();

            Assert.Equal(fixture.Map.ToList(), Open().StoredValues.ToList());
            // Opened a second time because the first opening may have used up what Inject
            // prepared; the result must not depend on that.
            Assert.Equal(fixture.Map.ToList(), Open().StoredValues.ToList());
            Assert.Equal(fixture.Map.ToList(), Hoardel.PersistentPath("notes", error => Assert.Fail($"{error}")).StoredValues.ToList());
            List<HoardelError> errors = [];
            Assert.Empty(Hoardel.PlayerPrefs("damaged", errors.Add).StoredValues);
            Assert.Equal([HoardelError.CorruptedFile], errors);

            var store = Open();
            // Auto-save is off, so the 20 changes are written by the one Save, and the next launch
            // must find the last value, 19.
            Enumerable.Range(0, 20).ToList().ForEach(n => store.Set("n", n));
            store.Save();
            app.Frames();
        });
        Fresh.Engine(device, app =>
        {
            Hoardel.Inject();
            Assert.Equal(19, Open().Get<int>("n"));
        });
    }

    [Fact]
    public void A_store_read_ahead_opens_with_its_record_unless_that_has_changed_since_and_damage_is_still_told()
    {
        var fixture = StoreFixture.Named("primitives");
        using var device = StoreFixture.DeviceWith(fixture.Record);
        Fresh.Engine(device, app =>
        {
            byte[] damaged = Convert.FromBase64String(fixture.Record);
            damaged[64] ^= 0x5A;
            Preferences.SetString("damaged", Convert.ToBase64String(damaged));
            Hoardel.ReadPlayerPrefsAhead("store");
            // Reading damage ahead reports nothing by itself; the error has to reach the callback
            // of whoever opens the store later.
            Hoardel.ReadPlayerPrefsAhead("damaged");
            app.Frames();

            Assert.Equal(fixture.Map.ToList(), Open().StoredValues.ToList());
            List<HoardelError> errors = [];
            Assert.Empty(Hoardel.PlayerPrefs("damaged", errors.Add).StoredValues);
            Assert.Equal([HoardelError.CorruptedFile], errors);

            Hoardel.ReadPlayerPrefsAhead("store");
            app.Frames();
            var store = Open();
            store.Set("n", 2);
            store.Save();
            // This read starts from the record holding 2, and the save of 3 follows before it is
            // used. Opening must notice that the record has changed and not return the stale 2.
            Hoardel.ReadPlayerPrefsAhead("store");
            store.Set("n", 3);
            store.Save();
            app.Frames();

            Assert.Equal(3, Open().Get<int>("n"));
            Assert.Empty(app.TakeExceptions());
        });
    }

    [Fact]
    public void No_changed_byte_of_a_stream_gets_past_the_store_as_an_exception_or_a_foreign_object() => Fresh.Engine(app =>
    {
        Hoardel.Register<Shelf>();
        byte[] stream = HoardelUtils.Serialize(new() { ["shelf"] = new Shelf { Books = [new Book("Emma", 1)] }, ["n"] = 5 });
        int refused = 0;

        // Stops at the last non-zero byte, as changes are aimed at the part of the stream before
        // its trailing zeros.
        for (int i = 0; i < stream.AsSpan().LastIndexOfAnyExcept((byte)0); i += 3)
        {
            byte[] changed = [.. stream];
            // The mask runs from 1 to 255, so it is never zero and the byte always changes.
            // Encrypting after the change lets the damage reach the stream reader instead of
            // failing in decryption.
            changed[i] ^= (byte)(1 + Chance.Index(255));
            Preferences.SetString("store", Convert.ToBase64String(Encryptor.Encrypt(changed)));

            var values = Hoardel.PlayerPrefs("store", _ => refused++).StoredValues.Values;

            Assert.All(values, value => Assert.True(value is null or Shelf or Book or string or ValueType));
        }

        Assert.True(refused > 100);
    });

    [Fact]
    public void Registered_records_survive_a_relaunch_and_are_refused_where_nobody_registered_them()
    {
        using var device = new Device();
        var due = new DateTime(2030, 1, 2, 3, 4, 5, DateTimeKind.Local);
        Fresh.Engine(device, app =>
        {
            // Registering Shelf has to cover Book and lists of either, which are stored below
            // without a registration of their own.
            Hoardel.Register<Shelf>();
            var emma = new Book("Emma", 474) { Due = due, Loan = TimeSpan.FromDays(14) };
            var store = Hoardel.PlayerPrefs("store", null, autoSave: true);
            Assert.True(app.HasLogged("Hoardel : No save file found. Creating new one."));

            store.Set("shelf", new Shelf { Books = [emma, new Book(null, 0)] });
            // The same Book object is stored under two keys, and after the relaunch both must
            // again give one object, not two equal ones.
            store.Set("lent", new List<Book> { emma });
            store.Set("none", new List<Shelf>());
            app.Frames();
            // The app is killed rather than quit, so what the next launch reads was written during
            // the frames before.
            app.Kill();
        });
        Fresh.Engine(device, app =>
        {
            Hoardel.Register<Shelf>();
            var store = Open();
            var books = store.Get("shelf", new Shelf()).Books;

            Assert.Equal([new Book("Emma", 474) { Due = due, Loan = TimeSpan.FromDays(14) }, new Book(null, 0)], books);
            // DateTime equality ignores Kind, so the comparison above would not notice its loss.
            Assert.Equal(DateTimeKind.Local, books[0].Due.Kind);
            Assert.Same(books[0], store.Get<List<Book>>("lent")?.Single());
            Assert.Equal(0, store.Get<List<Shelf>>("none")?.Count);
        });
        Fresh.Engine(device, app =>
        {
            // This launch registers nothing, so the same record must be refused as a whole.
            Assert.Empty(Hoardel.PlayerPrefs("store").StoredValues);
            Assert.True(app.HasLogged("Error raised at deserialization process"));
        });
    }

    [Fact]
    public void An_auto_saved_store_is_written_beside_the_frame_once_for_a_burst_of_changes_and_survives_a_crash()
    {
        using var device = new Device();
        Fresh.Engine(device, app =>
        {
            var store = Hoardel.PlayerPrefs("store", null, autoSave: true);
            store.Set("coins", 1);
            app.Frames();
            string? before = DataFolder.ReadText("preferences.json");

            store.Set("coins", 2);
            store.Set("coins", 3);
            store.Set("gems", 4);
            Assert.Equal(before, DataFolder.ReadText("preferences.json"));

            app.Frames();
            // A write moves the current file to the previous one. If the burst had caused two
            // writes, the previous file would hold a state from the middle of it instead of the
            // one from before.
            Assert.Equal(before, DataFolder.ReadText("preferences.previous.json"));
            app.Kill();
        });

        Fresh.Engine(device, _ => Assert.Equal((3, 4), (Open().Get<int>("coins"), Open().Get<int>("gems"))));
    }

    [Fact]
    public void A_save_that_cannot_make_its_record_leaves_the_previous_one() => Fresh.Engine(app =>
    {
        List<HoardelError> errors = [];
        var store = Hoardel.PlayerPrefs("store", errors.Add, autoSave: true);
        store.Set("coins", 1);

        // A Uri cannot be serialized by the store. The failure comes while the record is being
        // made, so the saved value of 1 must stay in place.
        store.Set("coins", new Uri("https://pellucor.example"));

        Assert.Equal([HoardelError.CorruptedFile], errors);
        Assert.Equal(1, Open().Get<int>("coins"));
    });

    [Fact]
    public void Without_auto_save_changes_stay_in_memory_until_a_save() => Fresh.Engine(app =>
    {
        var store = Open();
        store.Set<string?>("name", null);
        store.Set("day", DayOfWeek.Friday);
        Assert.Equal("nobody", Open().Get("name", "nobody"));

        store.Save();

        // A stored null differs from a missing key: the default is returned before the save, when
        // the key is absent, and null after it.
        Assert.Null(Open().Get("name", "nobody"));
        Assert.Equal(DayOfWeek.Friday, Open().Get<DayOfWeek>("day"));
        // Asking for the wrong type throws and does not fall back to a default.
        Assert.Throws<InvalidCastException>(() => store.Get<string>("day"));
    });

    [Fact]
    public void Every_save_has_a_salt_and_an_IV_of_its_own() => Fresh.Modules(app =>
    {
        // The plaintext is the same each time, so differences come from the salt and IV alone: 20
        // records of two halves must give 40 distinct values.
        var halves = Enumerable.Range(0, 20).SelectMany(_ => Encryptor.Encrypt(new byte[256])[..64].Chunk(32));

        Assert.Equal(40, halves.Select(Convert.ToHexString).Distinct().Count());
        Assert.Equal("déjà vu", Encryptor.Decrypt(Encryptor.Encrypt("déjà vu")));
    });

    [Fact]
    public void A_file_store_sets_damage_aside_and_stays_inside_the_data_folder() => Fresh.Engine(app =>
    {
        DataFolder.Write("notes.hoardel", "damaged");

        Hoardel.PersistentPath("notes", null, autoSave: true).Set("pages", 3);
        // The path leads out of the data folder, so the save must fail with a logged error and
        // create no file there.
        Hoardel.PersistentPath("../outside", null, autoSave: true).Set("pages", 3);

        Assert.Equal(3, Hoardel.PersistentPath("notes").Get<int>("pages"));
        Assert.Equal("damaged", DataFolder.ReadText("notes.hoardel.unreadable"));
        Assert.False(File.Exists(Path.Join(DataFolder.Root, "../outside.hoardel")));
        Assert.True(app.HasLogged("HoardelPersistentPath.Save() operation raised an error."));
    });

    /// <summary>
    /// Fails the test on any reported error, so tests that expect damage open the store with a
    /// callback of their own.
    /// </summary>
    private static Hoardel Open() => Hoardel.PlayerPrefs("store", error => Assert.Fail($"{error}"), autoSave: false);

    private static byte[] Plaintext(string record) => Encryptor.Decrypt(Convert.FromBase64String(record));

    private sealed class Shelf
    {
        public List<Book> Books { get; init; } = [];
    }

    /// <summary>
    /// A record compares by value, including Due and Loan, so lists of books can be compared
    /// directly after a reload.
    /// </summary>
    private sealed record Book(string? Title, int Pages)
    {
        public DateTime Due { get; init; }
        public TimeSpan? Loan { get; init; }
    }
}
