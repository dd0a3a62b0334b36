namespace Moonhook.Game; public static class GameInfo { }
