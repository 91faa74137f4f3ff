/*
 * Pins the digest helpers, the cached build information and the stored device id. The tests write
 * state that belongs to the whole process, namely Application.AssetsFolder, Application.DeviceId
 * and the shared storage, so the class joins the SharedEngineState collection, whose tests xUnit
 * does not run in parallel with each other. The build test puts the assets folder back in a
 * finally block, but the dictionary it loaded stays cached in BuildInfo.
 */
using System.Security.Cryptography;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.Foundation.Device;
using BrindleHollow.Framework.Foundation.Storage;
using BrindleHollow.Framework.Tests.Foundation.Preferences;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Framework.Tests.Foundation.Device;

[Collection(SharedEngineState.Name)]
public sealed class DeviceTests
{
    [Fact]
    public void Digests_append_the_salt_and_write_lower_case_hex()
    {
        Assert.Equal("a9993e364706816aba3e25717850c26c9cd0d89d", HashUtilities.Sha1Hash("abc"));
        Assert.Equal(HashUtilities.Sha1Hash("abc"), HashUtilities.Sha1Hash("abc", ""));
        // "ab" with the salt "c" digests the same text as "abc" without a salt.
        Assert.Equal(HashUtilities.Sha1Hash("abc"), HashUtilities.Sha1Hash("ab", "c"));
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", HashUtilities.Md5Hash("abc"));
        Assert.Equal(HashUtilities.Md5Hash("abc"), HashUtilities.Md5Hash("a"u8.ToArray(), "bc"));
        // "a" salted with "bc" must digest "abc"; a salt put in front would give "bca", which this
        // line rules out.
        Assert.NotEqual(HashUtilities.Md5Hash("bca"), HashUtilities.Md5Hash("a", "bc"));
        using var sha256 = SHA256.Create();
        Assert.Equal(HashUtilities.Hash("abc", null, sha256), HashUtilities.Hash("a", "bc", sha256));
        // The message comes first and the key second, and the result is Base64 rather than the hex
        // used above.
        Assert.Equal("W9zBRr9gdU5qBCQmCJV1x1oAPwidJzmDnexYuWTsOEM=", HashUtilities.SHA256HMAC("what do ya want for nothing?", "Jefe"));
    }

    [Fact]
    public void The_build_file_is_read_once_and_a_broken_one_is_tried_again()
    {
        var previous = Application.AssetsFolder;
        var root = Directory.CreateTempSubdirectory("brindle-build-").FullName;
        try
        {
            Application.AssetsFolder = root;
            var file = Path.Combine(root, BuildInfo.BuildInfoFilePath);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            // Cut-off JSON makes the read throw, and the failure must not be cached, or the
            // corrected file below would not be picked up.
            File.WriteAllText(file, "{\"BuildNumber\": ");
            Assert.Throws<OverflowException>(() => BuildInfo.BuildInfoDictionary);

            File.WriteAllText(file, "{\"BuildNumber\": \"42\", \"Branch\": \"main\"}");
            Assert.Equal("42", BuildInfo.GetInfoByKey(BuildInfo.BuildNumberKey));
            Assert.Equal("", BuildInfo.GetInfoByKey("Missing"));
            // With the file gone, the values below can come only from the dictionary already in
            // memory.
            File.Delete(file);
            Assert.Same(BuildInfo.BuildInfoDictionary, BuildInfo.BuildInfoDictionary);
            Assert.Equal("main", BuildInfo.GetInfoByKey("Branch"));
        }
        finally
        {
            Application.AssetsFolder = previous;
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void The_device_id_is_derived_once_then_read_from_storage()
    {
        PlayerFolder.UseSharedStore();
        using var test = new TestLoop();
        Application.DeviceId = "install-1";
        // An id left in storage would be returned as it is, and nothing would be derived from
        // "install-1".
        StorageUtility.Instance.Remove(DeviceInfo.DeviceIdKey);
        string? first = null;
        DeviceInfo.RequestDeviceId(id => first = id);
        Assert.Null(first);
        test.Frames();
        Assert.Equal(HashUtilities.Sha1Hash("install-1", DeviceInfo.DeviceIdHashSalt), first);
        Assert.Equal(first, StorageUtility.Instance.Load(DeviceInfo.DeviceIdKey));

        string? second = null;
        // The stored id wins over the changed engine id, and this time the callback runs before
        // the call returns, with no frame in between. Forty is the length of a SHA-1 digest in
        // hex.
        Application.DeviceId = "install-2";
        DeviceInfo.RequestDeviceId(id => second = id);
        Assert.Equal(first, second);
        Assert.Equal(40, second!.Length);
    }
}
