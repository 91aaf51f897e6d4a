namespace Orlin.ProjectMirel.Resources;

/// <summary>The cipher hooks of bundles, pictures and skeleton data. Nothing is enciphered in this build: every hook leaves its bytes as they are.</summary>
public static class Encryption
{
    public static void DecryptAssetbundle(byte[] bytes) { }

    public static void EncryptAssetbundle(byte[] bytes) { }

    public static void DecryptJpg(byte[] bytes) { }

    public static void EncryptJpg(byte[] bytes) { }

    public static void DecryptSkeletonData(byte[] bytes) { }

    public static void EncryptSkeletonData(byte[] bytes) { }
}
