/*
 * Round-trips bytes through AESCrypt and GZipUtil and pins what they return for empty,
 * block-aligned, damaged and wrongly sized input. The tests share nothing but a fixed key, so they
 * can run in any order.
 */
using System.Security.Cryptography;

namespace Lumivane.Client.Tests.Saves;

/// <summary>The cipher object on its one-call CBC path and on the platform's transform, and gzip.</summary>
public sealed class CryptoTests
{
    static readonly byte[] Key = [.. Enumerable.Range(1, 16).Select(i => (byte)i)];

    /// <summary>
    /// PKCS7 adds 1 to 16 bytes, so a full block of 16 grows to 32, while 0 becomes 16 and 33
    /// becomes 48.
    /// </summary>
    [Theory]
    [InlineData(CipherMode.CBC, 0, 16)]
    [InlineData(CipherMode.CBC, 16, 32)]
    [InlineData(CipherMode.CBC, 33, 48)]
    [InlineData(CipherMode.ECB, 16, 32)]
    public void WhatIsEncryptedGrowsByItsPaddingAndDecryptsBack(CipherMode mode, int length, int encrypted)
    {
        // ECB chains no blocks and so takes no IV; for CBC the key bytes serve as the IV too.
        var crypt = new AESCrypt(128, mode, PaddingMode.PKCS7, Key, mode == CipherMode.ECB ? null : Key);
        byte[] plain = [.. Enumerable.Range(0, length).Select(i => (byte)(i * 7))];

        var cipher = crypt.Encrypt(plain);

        Assert.Equal(encrypted, cipher.Length);
        Assert.Equal(plain, crypt.Decrypt(cipher));
    }

    [Fact]
    public void DamagedInputGivesNothingAndWrongKeysAreRefusedByName()
    {
        var crypt = new AESCrypt(128, CipherMode.CBC, PaddingMode.PKCS7, Key, Key);

        // 15 bytes are not a whole block. The result is the shared empty array itself, hence Same.
        Assert.Same(FastAES.EmptyBytes, crypt.Decrypt(new byte[15]));
        Assert.Empty(crypt.DecryptBase64("not base64!"));
        // Empty input still encrypts to one 16-byte block, which Base64 writes as 24 characters.
        Assert.Equal(24, crypt.EncryptBase64([]).Length);
        Assert.Equal("Key must be exactly 16 bytes long!",
            Assert.Throws<ArgumentException>(() => new AESCrypt(128, CipherMode.CBC, PaddingMode.PKCS7, new byte[15], Key)).Message);
        // The 32-byte key suits 256 bits, so the IV check is reached; an IV is one block long
        // whatever the key size.
        Assert.Equal("IV must be exactly 16 bytes long!",
            Assert.Throws<ArgumentException>(() => new AESCrypt(256, CipherMode.CBC, PaddingMode.PKCS7, new byte[32], new byte[8])).Message);
    }

    [Fact]
    public void GzipRoundTripsAndKnowsItsOwnStreams()
    {
        byte[] plain = [.. Enumerable.Range(0, 5000).Select(i => (byte)(i % 13))];

        Assert.Equal((null, null), (GZipUtil.Compress(null), GZipUtil.Compress([])));
        Assert.Equal(plain, GZipUtil.Decompress(GZipUtil.Compress(plain)));
        // A gzip stream opens with two marker bytes, so 0x1F alone is not enough.
        Assert.Equal((true, false), (GZipUtil.IsGZipFile(GZipUtil.Compress(plain)), GZipUtil.IsGZipFile([0x1F])));

        // More than two work buffers each way, the last one part full.
        byte[] large = [.. Enumerable.Range(0, GZipUtil.WORK_BUFFER_SIZE * 2 + 777).Select(i => (byte)(i * 7 % 251))];
        Assert.Equal(large, GZipUtil.Decompress(GZipUtil.Compress(large)));
        Assert.Equal(large, Lumivane.Protocol.Gzip.Decompress(GZipUtil.Compress(large)!));
    }
}
