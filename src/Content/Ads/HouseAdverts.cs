using Minagiri.Platform;
using Minagiri.Platform.Ads;

namespace Minagiri.Content.Ads;

/// <summary>The game's own adverts the offline network serves, in turn: its stages, its costumes and its weapons.</summary>
public static class HouseAdverts
{
    public static readonly IReadOnlyList<HouseAd> All =
    [
        new("温泉ステージ", "Clash Lv65で開放！　湯けむりの中の大乱闘", "湯", Color.Hex(0xC0504D)),
        new("コスチューム", "五つのコスチュームで能力アップ！　メニューの「コスチューム」から", "服", Color.Hex(0x8E44AD)),
        new("日本刀", "町の店で販売中！　一振りで敵をなぎ倒せ", "刀", Color.Hex(0x2F6FDE)),
        new("体育館ステージ", "Clash Lv30で開放！　強敵ぞろいの体育館", "体", Color.Hex(0xE0A21B)),
        new("特別ステージ　ジョンソン決戦", "三つの軍が手を組む、22の陣地の大決戦", "決", Color.Hex(0x2FA84F)),
        new("ロケットランチャー", "町の店で販売中！　遠くの敵もまとめて吹き飛ばせ", "砲", Color.Hex(0xE8622C)),
    ];
}
