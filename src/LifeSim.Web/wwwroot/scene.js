// The page side of the scene: scroll views, audio and outside pages.
window.lifesim = (() => {
  const scrollMax = el => Math.max(0, el.scrollHeight - el.clientHeight);
  const audio = { music: null, click: null, wantMusic: false, musicPaused: false };

  function ensureAudio() {
    if (!audio.music) {
      audio.music = new Audio('/audio/music.wav');
      audio.music.loop = true;
      audio.music.volume = 0.45;
      audio.click = new Audio('/audio/click.wav');
      audio.click.volume = 0.6;
    }
  }

  function tryMusic() {
    if (!audio.wantMusic || audio.musicPaused) return;
    ensureAudio();
    // Browsers refuse to play before the first tap; the tap handler below tries again.
    audio.music.play().catch(() => {});
  }

  document.addEventListener('pointerdown', () => { if (audio.music && audio.music.paused) tryMusic(); }, true);

  return {
    setScroll(el, pos) {
      if (!el) return;
      el._programmatic = true;
      el.scrollTop = (1 - pos) * scrollMax(el);
    },
    watchScroll(el, ref) {
      if (!el) return;
      el.addEventListener('scroll', () => {
        if (el._programmatic) { el._programmatic = false; return; }
        clearTimeout(el._timer);
        el._timer = setTimeout(() => {
          const max = scrollMax(el);
          ref.invokeMethodAsync('Scrolled', max > 0 ? 1 - el.scrollTop / max : 1).catch(() => {});
        }, 120);
      });
    },
    openPage(address) {
      window.open(address, '_blank', 'noopener');
    },
    audio: {
      playMusic() { audio.wantMusic = true; audio.musicPaused = false; tryMusic(); },
      pauseMusic() { audio.musicPaused = true; if (audio.music) audio.music.pause(); },
      resumeMusic() { audio.musicPaused = false; tryMusic(); },
      click() { ensureAudio(); const c = audio.click.cloneNode(); c.volume = 0.6; c.play().catch(() => {}); },
    },
  };
})();
