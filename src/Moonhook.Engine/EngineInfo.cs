namespace Moonhook.Engine; public static class EngineInfo { }
