/*
 * Compares the engine's own Sha256 with known digests and with the platform's implementation,
 * concentrating on lengths where the padding changes shape.
 */
using System.Text;
using Engine;

namespace Engine.Tests;

public class Sha256Tests
{
    [Theory]
    [InlineData("", "e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855")]
    [InlineData("abc", "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad")]
    [InlineData("abcdbcdecdefdefgefghfghighijhijkijkljklmklmnlmnomnopnopq", "248d6a61d20638b8e5c026930c3e6039a33ce45964ff2167f6ecedd419db06c1")]
    public void KnownMessagesGiveTheirPublishedDigests(string message, string digest)
    {
        Assert.Equal(digest, Convert.ToHexStringLower(Sha256.HashData(Encoding.ASCII.GetBytes(message))));
    }

    [Fact]
    public void EveryLengthAroundTheBlockEdgesMatchesThePlatformHash()
    {
        // The bytes repeat only after 256 positions, so mixed-up blocks or offsets change the
        // digest.
        var bytes = Enumerable.Range(0, 300).Select(i => (byte)(i * 37 + 11)).ToArray();
        // Padding adds one byte and an eight-byte length to blocks of 64: 55 bytes still fit in
        // one block, 56 need a second, and 119 and 120 repeat that edge one block later.
        foreach (int length in new[] { 1, 54, 55, 56, 57, 63, 64, 65, 119, 120, 127, 128, 129, 300 })
        {
            var message = bytes.AsSpan(0, length);
            Assert.True(System.Security.Cryptography.SHA256.HashData(message).AsSpan().SequenceEqual(Sha256.HashData(message)), $"length {length}");
        }
    }
}
