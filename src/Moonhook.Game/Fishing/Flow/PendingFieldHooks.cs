using System.Numerics;
using Moonhook.Engine;

// Stand-ins for the field piece (pools, stars, enemies, skills, spawn clocks) so the fishing game runs
// end to end before that piece is merged. The whole file goes when the real types arrive.

namespace Moonhook.Game.Fishing
{
    /// <summary>Stand-in star: the fields the catch zone reads.</summary>
    public sealed class Stars : Component
    {
        public int type;
        public int num;
        public int size = 1;
        public float speed;
        public float strength = 5f;
        public bool inZone;
        public Transform? mTrans;
    }

    /// <summary>Stand-in enemy: destroyed by the catch zone.</summary>
    public sealed class Enemy : Component
    {
        public int type;
        public float speed;
        public float rotateSpeed;
        public bool sts = true;
        public float time;

        public void EnemyDelete()
        {
            if (!sts) return;
            sts = false;
            gameObject.SetActive(false);
        }
    }

    /// <summary>Stand-in pools: a returned star is only hidden.</summary>
    public sealed class ObjectPool : Component
    {
        public static ObjectPool Instance = null!;

        public static void ReturnObject(Stars star) => star.gameObject.SetActive(false);
        public static void ReturnObjectRed(Stars star) => star.gameObject.SetActive(false);
    }
}

namespace Moonhook.Game.Game
{
    public sealed partial class Gamemanager
    {
        public GameObject SkillButton0 = null!, SkillButton1 = null!, SkillButton2 = null!;
        public Button SkillRewardButton = null!;
        public Label[] SkillCntText = [];

        /// <summary>Advances the five spawn clocks once the swing has begun.</summary>
        public void SpawnClocks() { }
        /// <summary>Sets the spawn intervals from the fishing game's play time.</summary>
        public void DifficultyTiers() { }
        /// <summary>Runs out the meteor and the black hole.</summary>
        public void SkillTimers() { }
    }
}
