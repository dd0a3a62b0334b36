namespace Moonhook.Assets; public static class AssetInfo { }
