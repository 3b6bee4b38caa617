namespace Quellix.Engine; public static class EngineInfo { public const string Name = "Quellix.Engine"; }
