using ZephMissions.Game.Core;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Tweens;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Enemies;

public sealed partial class EnemyStatus
{
    /// <summary>Index in <see cref="EnemyMeshs"/> of the body that lies there after death and fades.</summary>
    public const int DeadBodyMesh = 2;

    /// <summary>Seconds the body lies before it fades.</summary>
    public const float FadeDelay = 3f;

    /// <summary>Seconds the fade lasts; the soldier is removed at its end.</summary>
    public const float FadeLength = 0.5f;

    /// <summary>The body goes down: dead model shown, fade-out started, wave left, kill counted.</summary>
    public void EnemyDeadEffect()
    {
        ChangeMeshTo(DeadBodyMesh);
        World.Tweens().Value(1f, 0f, FadeLength, AlphaShaderValue).SetDelay(FadeDelay).SetEase(Ease.Spring)
            .SetTarget(SceneObject).OnComplete(DestroyEnemy);
        Level_Info.myScript?.Enemies_in_Wave.Remove(SceneObject);
        SetTotalKills();
    }

    /// <summary>Counts this soldier's kill, once.</summary>
    public void SetTotalKills()
    {
        if (Is_OnlyOnce) return;
        Is_OnlyOnce = true;
        if (GameManager.myScript is { } game) game.TotalKills++;
    }

    /// <summary>One step of the fade: the dead body's materials turn white with this alpha; the gun is hidden.</summary>
    public void AlphaShaderValue(float Value)
    {
        if (EnemyMeshs.Length > DeadBodyMesh)
        {
            var colour = ColorF.White.WithAlpha(Value);
            foreach (var renderer in EnemyMeshs[DeadBodyMesh].GetComponentsInChildren<MeshRenderer>(true))
            {
                if (renderer.Material is { } material) material.Color = colour;
            }
        }

        EnemyGun?.SetActive(false);
    }

    public void DestroyEnemy() => Destroy(SceneObject);
}
