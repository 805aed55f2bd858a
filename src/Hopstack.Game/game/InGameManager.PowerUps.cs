using System.Collections;

// The power-ups: shields, the bomb's stun, the block size-up and the field items' arrival.
public sealed partial class InGameManager
{
    internal float fieldItemCurrentTime;

    /// <summary>Shields left in this round.</summary>
    public int shieldCount;

    internal Routine? stunRoutine;

    /// <summary>Sizes the block from the base width times <paramref name="xvalue"/> and resizes the whole tower to it.</summary>
    public void BlockSizeUp(float xvalue)
    {
        var scaled = new Vector2(blockBaseSize.X * xvalue, blockBaseSize.Y);
        if (SkillFactory.Instance?.setBlockSize is { } rule)
        {
            rule.Invoke(scaled, ref blockSize);
        }
        else
        {
            blockSize = scaled;
        }

        if (blocks is not null)
        {
            foreach (var block in blocks)
            {
                block.SizePumping(blockSize);
            }
        }

        currentBlock?.SizePumping(blockSize);
    }

    /// <summary>Whether a shield is left.</summary>
    public bool CheckIfShieldAreUseable() => shieldCount > 0;

    /// <summary>Spends one shield with its spin (the monster's touch); nothing when none is left.</summary>
    public void UseShield()
    {
        if (shieldCount <= 0)
        {
            return;
        }

        shieldCount--;
        if (shieldEffect is not null)
        {
            RunEffectRotate(shieldEffect, Common.Duration.ShieldEffect);
        }

        CharacterShieldUpdate();
    }

    /// <summary>Stuns the monster and plays the stun effects one after the other.</summary>
    public void UseBomb()
    {
        if (stunRoutine is not null)
        {
            StopRoutine(stunRoutine);
        }

        stunRoutine = StartRoutine(BombStun());
        monster.Stun();
    }

    private void CharacterShieldUpdate() => characterShield?.SetActive(shieldCount > 0);

    /// <summary>The stun effects and their sounds, a tenth of a second apart, on game time.</summary>
    private IEnumerator BombStun()
    {
        for (var i = 0; i < monsterStun.Count; i++)
        {
            monsterStun[i].SceneObject.SetActive(true);
            monsterStun[i].Play();
            if (i < monsterStunSound.Count)
            {
                monsterStunSound[i].Play();
            }

            yield return Wait.Seconds(0.1f);
        }

        stunRoutine = null;
    }

    /// <summary>Spins <paramref name="target"/> with the item sparkle for <paramref name="duration"/> seconds, then hides both.</summary>
    private void RunEffectRotate(SceneObject target, float duration)
    {
        if (itemEffect is not null)
        {
            itemEffect.SceneObject.SetActive(true);
            itemEffect.Play();
        }

        target.SetActive(true);
        Engine.Tweens.RotateLocal(target, new Vector3(0f, -1440f * duration, 0f), duration)
            .SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                target.SetActive(false);
                itemEffect?.SceneObject.SetActive(false);
            });
    }

    private void SetFieldItem()
    {
        var left = fieldItemCreatePosLeft.LocalPosition;
        var x = Engine.Random.Range(left.X, fieldItemCreatePosRight.LocalPosition.X);
        fieldItem.Init(new Vector3(x, left.Y, 0f), new Vector3(x, fieldItemEndPos.LocalPosition.Y, 0f), fieldItemDuration);
    }

    private void ActiveFieldItem()
    {
        SetFieldItem();
        fieldItem.Active();
    }
}
