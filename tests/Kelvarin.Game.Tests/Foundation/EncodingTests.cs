/*
 * Checks the binary payload encoding, text compression and packed audio clip loading, first with
 * sound input and then with damaged input. Payload tests pin exact bytes as well as round trips,
 * because a writer and reader that shared one mistake would still agree with each other. Damage
 * tests overwrite or cut bytes and require a refusal of the expected kind, while measured
 * allocations on the current thread show that a corrupted length cannot trigger a huge buffer.
 * Spot and Leap are the small nested records used where no game type is needed.
 */
using System.Numerics;
using System.Runtime.Serialization;
using CsCheck;
using Kelvarin.Game.Character;

namespace Kelvarin.Game.Tests.Foundation;

public sealed class EncodingTests
{
    [Fact]
    public void A_boxed_integer_has_the_published_layout()
    {
        // The 12 and 7 are the character counts of the two names that follow them, and 2, 0, 0, 0
        // is the boxed value in little-endian order.
        byte[] expected =
        [
            .. Convert.FromHexString("0001000000FFFFFFFF0100000000000000" + "0401000000"),
            12, .. "System.Int32"u8, 1, 0, 0, 0, 7, .. "m_value"u8, 0, 8, 2, 0, 0, 0, 0x0B,
        ];

        Assert.Equal(expected, 2.Serializer());
        Assert.Equal(2, expected.Deserializer<int>());
    }

    [Fact]
    public void A_record_describes_each_class_once_and_is_read_only_as_its_own_type()
    {
        var bytes = new Leap { isHigh = true, from = new Spot { x = 1f }, to = new Spot { x = 2f } }.Serializer();

        // The second Spot ends the payload with two four-byte numbers and 2f (00000040,
        // little-endian), without its class or field names, because the first Spot already carried
        // them.
        Assert.EndsWith("01" + "04000000" + "03000000" + "00000040" + "0B", Convert.ToHexString(bytes));
        Assert.True(bytes.Deserializer<Leap>() is { isHigh: true, from.x: 1f, to.x: 2f });
        Assert.Null(new Leap().Serializer().Deserializer<Leap>().to);
        Assert.Throws<SerializationException>(() => bytes.Deserializer<int>());
        Assert.Throws<SerializationException>(bytes.Deserializer<Spot>);
        // Serializer runs while the argument is being built, before Assert.Throws is entered, so
        // the expected exception can only come from reading NaN. The Version line below uses a
        // lambda because there the writing itself must throw.
        Assert.Throws<SerializationException>(new Spot { x = float.NaN }.Serializer().Deserializer<Spot>);
        Assert.Throws<SerializationException>(() => new Version().Serializer());
    }

    [Fact]
    public void Damaged_payloads_fail_cleanly_and_cheaply()
    {
        using var world = new TestWorld();
        var sound = new Leap { from = new Spot(), to = new Spot() }.Serializer();
        // Tries each proper prefix, from no bytes up to one byte short; TryDeserialize must return
        // false instead of throwing.
        for (var length = 0; length < sound.Length; length++)
            Assert.False(sound[..length].TryDeserialize<Leap>(out _));

        for (var round = 0; round < 5000; round++)
        {
            var bytes = sound.ToArray();
            for (var i = Rng.Range(0, 4); i >= 0; i--)
                bytes[Rng.Range(0, bytes.Length)] = (byte)Rng.Range(0, 256);

            var before = GC.GetAllocatedBytesForCurrentThread();
            // The result is ignored because an overwritten byte may still leave a readable
            // payload, for instance with a different float. What counts is that nothing is thrown
            // and that at most 1 MiB is allocated.
            bytes.TryDeserialize<Leap>(out _);
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
        }
    }

    [Fact]
    public void Mutated_ability_payloads_are_read_or_refused_by_every_ability_reader()
    {
        using var world = new TestWorld();
        var v = new Vector3Serializer(Vector3.One);
        byte[][] sound =
        [
            3.Serializer(),
            new ClimbAbility.Network_Grab_Data { fromAir = true, ledgePosition = v, euler_y = 90 }.Serializer(),
            new ClimbAbility.Network_Transfer_data { ledgePosition = v, ledgeAngleIndex = 2 }.Serializer(),
            new ClimbAbility.Network_Pivot_data { ledgePosition = v, canMove = true }.Serializer(),
            new VaultAbility.NetworkData { currentType = 1, ledgePoint = v, landPoint = v }.Serializer(),
        ];
        // A fixed seed repeats the same damage on each run, so a failing round can be reproduced.
        var random = new Random(16);
        for (var round = 0; round < 3000; round++)
        {
            var bytes = sound[random.Next(sound.Length)].ToArray();
            for (var i = random.Next(1, 4); i > 0; i--)
                bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            // About one payload in four is also cut, to any length from zero to one byte short.
            if (random.Next(4) == 0)
                bytes = bytes[..random.Next(bytes.Length)];

            var before = GC.GetAllocatedBytesForCurrentThread();
            // Each reader gets the same bytes, so besides the damage it also meets payloads
            // written for another type. The limit below covers all five reads together.
            bytes.TryDeserialize<int>(out _);
            bytes.TryDeserialize<ClimbAbility.Network_Grab_Data>(out _);
            bytes.TryDeserialize<ClimbAbility.Network_Transfer_data>(out _);
            bytes.TryDeserialize<ClimbAbility.Network_Pivot_data>(out _);
            bytes.TryDeserialize<VaultAbility.NetworkData>(out _);
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
        }
    }

    /// <summary>A remote copy reads one at every climb, vault or cover of another player: the decoder's records cost kilobytes.</summary>
    [Fact]
    public void A_sound_ability_payload_is_read_for_little_more_than_its_records()
    {
        // The three components differ in value and sign, so a reader that mixed them up would fail
        // the checks on x, y or z below.
        var v = new Vector3Serializer(new Vector3(1f, -2f, 3.5f));
        (byte[] Bytes, Func<byte[], bool> Read, int Records)[] payloads =
        [
            (7.Serializer(), bytes => bytes.Deserializer<int>() == 7, 0),
            (new ClimbAbility.Network_Grab_Data { fromAir = true, ledgePosition = v, euler_y = 90f }.Serializer(),
                bytes => bytes.Deserializer<ClimbAbility.Network_Grab_Data>() is { fromAir: true, canMove: false, euler_y: 90f, ledgePosition.z: 3.5f }, 2),
            (new ClimbAbility.Network_Transfer_data { ledgePosition = v, ledgeAngleIndex = 2, canMove = true }.Serializer(),
                bytes => bytes.Deserializer<ClimbAbility.Network_Transfer_data>() is { ledgeAngleIndex: 2, canMove: true, ledgePosition.y: -2f }, 2),
            (new ClimbAbility.Network_Pivot_data { ledgePosition = v, canMove = true }.Serializer(),
                bytes => bytes.Deserializer<ClimbAbility.Network_Pivot_data>() is { canMove: true, ledgePosition.x: 1f }, 2),
            (new VaultAbility.NetworkData { currentType = 1, currentLandLedgeType = 2, ledgePoint = v, landPoint = new Vector3Serializer(Vector3.One) }.Serializer(),
                bytes => bytes.Deserializer<VaultAbility.NetworkData>() is { currentType: 1, currentLandLedgeType: 2, ledgePoint.z: 3.5f, landPoint.z: 1f }, 3),
        ];

        // Records counts the objects a read must create: none for the int, the data plus one
        // vector for the climb types, the data plus two vectors for the vault. The limit is thus
        // 256 bytes for the int and 64 + 144 + 192 = 400 for the vault.
        foreach (var (bytes, read, records) in payloads)
        {
            // This first read pays for one-time costs such as JIT compilation, so that the
            // measured second read shows only what each read costs.
            Assert.True(read(bytes));
            var before = GC.GetAllocatedBytesForCurrentThread();
            Assert.True(read(bytes));

            // The records themselves, a box for each value, and the list of records made.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 64 + 48 * records + 24 * 8);
        }
    }

    [Fact]
    public void Text_survives_compression_and_the_web_services_zlib_is_read()
    {
        // The character range ends below the surrogates at D800, so each generated string is
        // well-formed text that an encoding can carry.
        Gen.OneOf(Gen.Const(""), Gen.String[Gen.Char[' ', '\u4fff']])
            .Sample(text => StringCompression.DecompressString(StringCompression.CompressString(text)) == text);

        // Empty input still gives a four-byte zero length followed by the gzip signature 1F8B.
        Assert.StartsWith("000000001F8B", Convert.ToHexString(StringCompression.Compress([])));
        Assert.Equal("{\"a\":1}", StringCompression.DecompressString_PHP_Compatible("eJyrVkpUsjKsBQAIKgIJ"));
        Assert.Throws<InvalidDataException>(() => StringCompression.DecompressString_PHP_Compatible("eA=="));
    }

    /// <summary>
    /// Assert.Throws accepts only the exact type, so an index or argument exception escaping from
    /// the decoder would fail these cases.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("AAA=")] // shorter than the length prefix
    [InlineData("AwAAAB+LCAAAAAAAAA==")] // a header with no data after it
    [InlineData("/////x+LCAAAAAAAAAoDAAAAAAAAAAAA")] // a negative length
    public void Damaged_compressed_text_fails_as_damaged_data(string packed) =>
        Assert.Throws<InvalidDataException>(() => StringCompression.DecompressString(packed));

    /// <summary>
    /// Offsets follow the standard WAV header: 4 is the chunk size, 22 the channel count, 34 the
    /// bits per sample and 40 the data size.
    /// </summary>
    [Theory]
    [InlineData(4, 0)] // an entry length that never advances
    [InlineData(4, 200)] // an entry longer than the blob
    [InlineData(22, 0)] // no channels
    [InlineData(34, 24)] // an unknown sample size
    [InlineData(40, 200)] // more samples than bytes
    public void A_damaged_packed_clip_fails_the_whole_load(int offset, byte value)
    {
        var entry = WaveFile.Encode(new AudioClip("", [1f, -0.5f], 1, 8000));
        // The packed list expects the whole entry's length at offset 4, where a WAV file has its
        // chunk size. Writing a single byte is enough only while the clip is this short.
        entry[4] = (byte)entry.Length;
        var list = new AudioClipList();
        list.Load([.. entry, .. entry]);

        // The first entry stays sound and only one byte of the second changes, so a loader that
        // stored clips as it went would be caught halfway.
        byte[] damaged = [.. entry, .. entry[..offset], value, .. entry[(offset + 1)..]];
        Assert.Throws<InvalidDataException>(() => list.Load(damaged));

        // A failed load must leave the two clips of the earlier load in place.
        Assert.Equal(2, list.audioClips.Length);
        Assert.Equal((1f, 8000), (list.audioClips[1]!.Samples[0], list.audioClips[1]!.SampleRate));
    }

    [Fact]
    public void Mutated_packed_clips_load_or_fail_as_damaged_data()
    {
        var entry = WaveFile.Encode(new AudioClip("", [1f, -0.5f, 0.25f], 1, 8000));
        entry[4] = (byte)entry.Length;
        byte[] sound = [.. entry, .. entry];
        var random = new Random(16);
        for (var round = 0; round < 5000; round++)
        {
            var bytes = sound.ToArray();
            for (var i = random.Next(1, 4); i > 0; i--)
                bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            // Half of the rounds also cut the blob, which can end it inside a header, inside
            // samples or before the first byte.
            var cut = random.Next(2) == 0 ? bytes : bytes[..random.Next(bytes.Length)];

            var before = GC.GetAllocatedBytesForCurrentThread();
            // Only InvalidDataException is tolerated; another exception type escapes and fails the
            // test. The allocation limit includes the exception and the new list.
            try
            {
                new AudioClipList().Load(cut);
            }
            catch (InvalidDataException)
            {
            }

            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 64 * 1024);
        }
    }

    [Payload]
    private sealed class Spot
    {
        public float x;
    }

    /// <summary>
    /// Two fields of one class let the second instance reuse the first one's class description, and
    /// both may be null.
    /// </summary>
    [Payload]
    private sealed class Leap
    {
        public bool isHigh;
        public Spot? from;
        public Spot? to;
    }
}
