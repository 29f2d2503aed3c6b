namespace Minagiri.Content.Ui;

/// <summary>What the credits box says: who made the game and the parts it is built on.</summary>
internal static class CreditsText
{
    public const string Lines =
        "ミナギリ学園\n\n" +
        "企画・プログラム・デザイン　ミナギリ開発チーム\n" +
        "音楽・効果音　ゲーム内で合成\n\n" +
        "描画・入力・音声　raylib / Raylib-cs\n" +
        "物理演算　Jitter2\n" +
        "データ　YamlDotNet・Microsoft.Data.Sqlite\n" +
        "日本語フォント　IPAゴシック\n\n" +
        "遊んでくれてありがとう！";
}
